using System.Text;

namespace Talvoran.Platform.Assets;

/// <summary>A resource taken as it is: bytes, or their UTF-8 text.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    public byte[] Bytes => bytes;

    public string Text => Encoding.UTF8.GetString(bytes);
}
