namespace Talvoran.Harness;

/// <summary>
/// Screens, dialogs and cards worth a picture. Every class that implements this is asked, so a new screen adds its
/// states by adding a class beside its tests or here.
/// </summary>
public interface IShotList
{
    static IEnumerable<Shot> All(IEnumerable<Type> types) => types
        .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IShotList)))
        .SelectMany(type => ((IShotList)Activator.CreateInstance(type)!).Shots);

    IEnumerable<Shot> Shots { get; }
}
