global using Quillora.StandIns;
global using Quillora.StandIns.Servers;
global using Quillora.Tools.Hosting;
