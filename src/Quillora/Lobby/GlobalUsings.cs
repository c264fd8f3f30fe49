global using Quillora.Lobby;
global using Quillora.Lobby.Events;
