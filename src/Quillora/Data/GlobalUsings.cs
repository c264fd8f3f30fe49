global using Quillora.Data.Packets;
global using Quillora.Data;
