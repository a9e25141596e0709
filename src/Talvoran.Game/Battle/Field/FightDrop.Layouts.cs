namespace Talvoran.Game.Battle.Field;

/// <summary>The shapes that a batch of 10, 20 or 40 drops is laid out in, in grid units of 40 px.</summary>
public sealed partial class FightDrop
{
    private const float Unit = 40;

    public static readonly List<Vector2> rect10 =
        [new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1), new(0, 1), new(1, 1), new(2, 1), new(2, 0), new(2, -1), new(1, -1)];

    public static readonly List<Vector2> heart1 =
    [
        new(0, -1), new(-1, -2), new(-2, -3), new(-3, -3), new(-4, -2), new(-4, -1), new(-4, 0), new(-3, 1), new(-2, 2), new(-1, 3),
        new(0, 4), new(1, -2), new(2, -3), new(3, -3), new(4, -2), new(4, -1), new(4, 0), new(3, 1), new(2, 2), new(1, 3),
    ];

    public static readonly List<Vector2> heart2 = [.. heart1, .. heart1.Select(p => p + new Vector2(0, -10))];

    /// <summary><paramref name="num"/> drops around <paramref name="xy"/>: a ring of 10, a heart of 20, two of 40, else flung.</summary>
    public static void CreateDrops(int num, Vector2 xy, DropType type, Talvoran.Game.Config.Goods.SysGem? cfg)
    {
        switch (num)
        {
            case 10:
                foreach (var p in rect10) CreateDrop(xy + new Vector2(-20, -100) + p * Unit, type, cfg, false);
                break;
            case 20:
            case 40:
                foreach (var p in num == 20 ? heart1 : heart2) CreateDrop(new Vector2(xy.X + p.X * Unit, xy.Y - 350 + p.Y * Unit), type, cfg, false);
                break;
            default:
                for (var i = 0; i < num; i++) CreateDrop(xy, type, cfg, true);
                break;
        }
    }
}
