global using Quillora.Board;
global using Quillora.Board.Levels;
global using Quillora.Board.Pieces;
