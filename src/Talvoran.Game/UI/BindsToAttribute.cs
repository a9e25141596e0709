namespace Talvoran.Game.UI;

/// <summary>
/// The component that a view class is made for, by package and name: the one its fields are bound from. A class that
/// drives several components of one shape names each.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class BindsToAttribute(string pkgName, string comName) : Attribute
{
    public string PkgName { get; } = pkgName;

    public string ComName { get; } = comName;
}
