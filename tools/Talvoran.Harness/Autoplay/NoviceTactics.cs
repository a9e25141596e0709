using Talvoran.Game.Battle.Rules;

namespace Talvoran.Harness.Autoplay;

/// <summary>
/// Buys whatever it can afford and place, merges what matches, sockets each good on the first turret that takes it,
/// and raises the base level when it has nothing else to buy.
/// </summary>
public sealed class NoviceTactics(Hands hands, int seed) : Tactics(hands, seed)
{
    private const int RefreshFrom = 3;

    public override void Act()
    {
        var pads = Hands.Pads.ToList();
        foreach (var offer in Hands.Offers)
            foreach (var (pad, _) in pads)
                if (Hands.BuyPreview(offer, pad) != StoreCode.Refused && Hands.Buy(offer, pad)) return;

        foreach (var (from, turret) in pads)
            foreach (var (to, other) in pads)
                if (turret != null && other != null && from != to && Hands.MovePreview(from, to) == StoreCode.Merged)
                {
                    Hands.Move(from, to);
                    return;
                }

        foreach (var (slot, _) in Hands.Goods)
            foreach (var (pad, turret) in pads)
                if (turret != null && IsUsable(Hands.UsePreview(slot, pad, out _)) && Hands.Use(slot, pad) is GemCode.Used or GemCode.Socketed)
                    return;

        if (Hands.RaiseLevel()) return;
        if (!Hands.Offers.Any() && Hands.Coin >= RefreshFrom) Hands.Refresh();
    }

    private static bool IsUsable(int preview) => preview is not (GemCode.PreviewRefused or GemCode.PreviewNoRecipe);
}
