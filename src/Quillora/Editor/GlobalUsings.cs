global using tobrinth.ql.maptool;
