global using System.Numerics;
global using Talvoran.Platform.Assets;
global using Talvoran.Platform.Drawing;
global using Talvoran.Platform.Json;
global using Talvoran.Platform.Scene;
global using Talvoran.Platform.Storage;
global using Talvoran.Platform.Tweening;
global using Talvoran.Platform.Widgets;
