global using Quillora.App.Utilities;
