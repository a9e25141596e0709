global using System.Numerics;
global using Talvoran.Platform.Audio;
global using Talvoran.Platform.Drawing;
global using Talvoran.Platform.Input;
global using Talvoran.Platform.Scene;
