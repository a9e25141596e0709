using System.Xml.Linq;

namespace Talvoran.Platform.Widgets;

/// <summary>What a component file may refer to: pictures, other components and the theme.</summary>
public interface IComponentCatalog
{
    Theme Theme { get; }

    bool HasPicture(string package, string name);

    /// <summary>The root element of a component's file, or null.</summary>
    XElement? Component(string package, string name);
}
