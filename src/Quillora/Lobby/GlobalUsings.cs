global using Quillora.Lobby;
global using Quillora.Lobby.Events;
global using Quillora.Lobby.Puzzle;
