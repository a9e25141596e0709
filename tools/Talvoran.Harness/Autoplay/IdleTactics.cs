namespace Talvoran.Harness.Autoplay;

/// <summary>Buys nothing and leaves the field to itself.</summary>
public sealed class IdleTactics(Hands hands, int seed) : Tactics(hands, seed)
{
    public override void Act()
    {
    }
}
