global using Quillora.Game;
global using Quillora.Game.Boosters;
global using Quillora.Game.Hud;
global using Quillora.Game.Input;
global using Quillora.Game.Matching;
global using Quillora.Game.Popups;
global using Quillora.Game.Scene;
global using Quillora.Game.Session;
