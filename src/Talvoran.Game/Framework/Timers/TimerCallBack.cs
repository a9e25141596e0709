namespace Talvoran.Game.Framework.Timers;

/// <summary>A clock's callback that is handed the clock.</summary>
public delegate void TimerCallBack(TimerClock timer);
