/*
 * Plays music under a crowded battle and its ending, then checks that 20 seconds of the mix stay
 * within the mixer's ceiling and are not close to silent.
 */
using Talvoran.Game.UI.Audio;
using Talvoran.Platform.Audio;

namespace Talvoran.Tests.UI.Audio;

public class BattleSoundTests
{
    [Fact]
    public void A_busy_battle_over_the_music_never_reaches_full_scale() => Scenario.InBattle(player =>
    {
        AudioManager.PlayMusic(SoundName.Music);
        player.Run.coin = 80;
        foreach (var pad in new[] { 10, 15, 14, 19, 20, 24 })
        {
            // Bought offers leave null entries, so the store is refreshed only once all are gone,
            // and the first remaining offer is dragged.
            if (player.Run.storeGoods.All(offer => offer == null)) player.Tap(player.Battle.freshStoreBtn);
            player.Drag(player.Offer(player.Run.storeGoods.FindIndex(offer => offer != null)), player.Pad(pad));
        }
        player.Run.number = 9;
        player.Battle.GameOver(true);

        var heard = player.Listen(20);
        var peak = heard.Max(Math.Abs);
        var rms = Math.Sqrt(heard.Average(sample => (double)sample * sample));
        Assert.True(peak <= Mixer.Ceiling, $"the peak is {peak:0.000}");
        Assert.True(rms > 0.02, $"the battle is nearly silent ({rms:0.0000} RMS)");
    });
}
