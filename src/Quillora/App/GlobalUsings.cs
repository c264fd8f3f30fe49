global using Quillora.App.Sound;
global using Quillora.App.Utilities;
