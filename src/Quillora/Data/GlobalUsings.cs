global using Quillora.Data;
global using Quillora.Data.Network;
global using Quillora.Data.Packets;
global using Quillora.Data.Player;
global using Quillora.Data.Social;
global using Quillora.Data.Tables;
