global using Quillora.Lobby;
global using Quillora.Lobby.BlockCollect;
global using Quillora.Lobby.Events;
global using Quillora.Lobby.Map;
global using Quillora.Lobby.Pages;
global using Quillora.Lobby.Puzzle;
