global using Quillora.StandIns;
global using Quillora.StandIns.Servers;
global using Quillora.Testing;
global using Quillora.Testing.Hosting;
global using Quillora.Testing.Players;
