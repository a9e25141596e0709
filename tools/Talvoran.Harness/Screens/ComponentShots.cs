/*
 * Finds what there is to draw by running one scenario that creates each component and lists its
 * page switches. It then yields a shot per entry, which creates the component afresh in its own
 * game. Only names and page numbers pass from the first step to the second.
 */
using Talvoran.Platform.Widgets;

namespace Talvoran.Harness;

/// <summary>Every component of every package, alone in the middle of the root, once per page of each page switch.</summary>
public sealed class ComponentShots : IShotList
{
    public IEnumerable<Shot> Shots
    {
        get
        {
            var states = Scenario.Get(player =>
            {
                var found = new List<(string, string, string?, int, string)>();
                foreach (var package in player.AddAllPackages())
                    foreach (var name in package.ComponentNames.Order(StringComparer.Ordinal))
                    {
                        // Page 0 of every switch is covered by this one entry, so the loop below
                        // starts at 1. A component with switches of three and two pages gives 1 +
                        // 2 + 1 = 4 shots.
                        found.Add((package.Name, name, null, 0, ""));
                        foreach (var pages in package.CreateObject(name).Pages)
                            for (var page = 1; page < pages.PageCount; page++)
                                found.Add((package.Name, name, pages.Name, page, pages.PageNames[page]));
                    }
                return found;
            });
            foreach (var (package, name, pages, page, pageName) in states)
                yield return new Shot($"components/{package}/{name}{(pages == null ? "" : $".{pages}-{pageName}")}", player =>
                {
                    player.AddAllPackages();
                    var shown = UiRoot.Instance.AddChild(UiPackage.CreateObject(package, name));
                    shown.Center();
                    if (pages != null) shown.GetPageSwitch(pages)!.Selected = page;
                    player.Seconds(1);
                });
        }
    }
}
