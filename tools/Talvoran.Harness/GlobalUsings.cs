global using System.Numerics;
global using Talvoran.Harness;
global using Talvoran.Platform.Assets;
global using Talvoran.Platform.Drawing;
global using Talvoran.Platform.Json;
global using Talvoran.Platform.Scene;
global using Talvoran.Platform.Storage;
global using Talvoran.Platform.Tweening;
