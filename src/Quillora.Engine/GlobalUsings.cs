global using Quillora.Engine;
global using Quillora.Engine.Audio;
global using Quillora.Engine.Drawing;
global using Quillora.Engine.Input;
global using Quillora.Engine.Net;
global using Quillora.Engine.Resources;
global using Quillora.Engine.Routines;
global using Quillora.Engine.Scenes;
global using Routine = System.Collections.Generic.IEnumerator<Quillora.Engine.Routines.Wait>;
