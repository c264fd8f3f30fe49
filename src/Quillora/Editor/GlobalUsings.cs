global using System.Globalization;
global using tobrinth.ql.maptool;
