global using Quillora.Data;
global using Quillora.Data.Packets;
