/*
 * Runs the framework's parts together in a started game. A repeating timer broadcasts an event,
 * the view on a shown screen counts it, and each count borrows a text asset from a pool for a
 * moment. Showing the screen subscribes the view and starts its polling clock; hiding it must undo
 * both, which the second half of the test checks.
 */
using Talvoran.Game.Framework.Assets;
using Talvoran.Game.Framework.Components;
using Talvoran.Game.Framework.Events;
using Talvoran.Game.Framework.Pools;
using Talvoran.Game.Framework.Timers;

namespace Talvoran.Tests.Framework.Startup;

public class FrameworkScenarioTests
{
    [Fact]
    public void A_started_game_runs_a_shown_screen_on_its_clocks_events_pools_and_loader() => Scenario.Started(player =>
    {
        var screen = new SceneObject("coins", active: false);
        var view = new CoinView();
        // The screen is still inactive here, so the view is attached before SetActive(true) and
        // gets its OnActivate call.
        view.AddAdapater(screen);
        screen.SetActive(true);
        var pay = TimerManager.Get().SetIntervalUpdate(0.5f).OnUpdate(() => EventCenter.Broadcast(GameEvent.coinChange));

        // Ticks every 0.5 seconds fall at 0.5, 1.0, 1.5 and 2.0, which makes four; the extra 0.1
        // keeps the last one clear of the edge.
        player.Seconds(2.1);
        Assert.Equal(4, view.Coins);
        Assert.Equal(4, view.Shown.Count);
        // Each flash returns its text after 0.1 seconds, well before the next tick, so a single
        // pooled object serves all four.
        Assert.Single(view.Shown.Distinct());

        screen.SetActive(false);
        // The pay timer keeps broadcasting while the screen is hidden, so an unchanged count
        // proves that the listener is gone.
        player.Seconds(2);
        TimerManager.Kill(pay);

        Assert.Equal(4, view.Coins);
        Assert.False(view.Poll!.isUsing);
        Assert.Equal(0, TimerManager.RunningCount);
    });

    /// <summary>Counts coins while shown, flashing the settings text out of a pool at each, and polls the pool.</summary>
    private sealed class CoinView : BaseComponent
    {
        public int Coins { get; private set; }
        public List<TextAsset> Shown { get; } = [];
        public TimerClock? Poll { get; private set; }

        protected override void OnActivate()
        {
            EventCenter.AddListener(GameEvent.coinChange, OnCoin);
            Poll = GetTimerClock(60).SetIntervalUpdate(0.1f).OnUpdate(() => Assert.True(Loader.HasResource("AppSettings")));
        }

        protected override void OnDeactivate()
        {
            // The base call is needed to release the Poll clock, which this class does not stop
            // itself. The listener was added by hand and so is removed by hand.
            base.OnDeactivate();
            EventCenter.RemoveListener(GameEvent.coinChange, OnCoin);
        }

        private void OnCoin()
        {
            Coins++;
            // The event handler cannot wait, so the flash runs on by itself and overlaps with
            // later events if they come quickly.
            Flash().Forget();
        }

        private async Task Flash()
        {
            var text = await PoolerManager.GetObjectAsync<TextAsset>("AppSettings", null, null);
            if (text == null) return;
            Shown.Add(text);
            await Wait.Seconds(0.1);
            PoolerManager.SetObject("AppSettings", text);
        }
    }
}
