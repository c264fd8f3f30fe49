global using Quillora.Game.Boosters;
