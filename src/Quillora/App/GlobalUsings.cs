global using Quillora.App.Popups;
global using Quillora.App.Resources;
global using Quillora.App.Scenes;
global using Quillora.App.Sound;
global using Quillora.App.Utilities;
