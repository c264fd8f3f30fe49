global using Quillora.Platform;
