using Talvoran.Game.Framework.Assets;

namespace Talvoran.Game.Framework.Startup;

/// <summary>
/// The root component. When it starts it waits for the asset catalogue and hands over to <see cref="AppHotfix.Main"/>;
/// every other part reads the channel and the environment through <see cref="Instance"/>.
/// </summary>
public sealed partial class App : SceneComponent
{
    public EnvType EnvType = EnvType.FollowSetting;
    public ChannelID channelID = ChannelID.Quillon;
    public 发包渠道 publishChannelID = 发包渠道.Quillon;

    private readonly TaskCompletionSource started = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public static App Instance { get; private set; } = null!;

    public static string bundleVersion { get; private set; } = "1.0.3";

    public static int bundleVersionCode { get; private set; } = 3;

    /// <summary>Ends once the start-up has run, or with the reason why it could not.</summary>
    internal Task Started => started.Task;

    /// <summary>The name of the environment set on the root object.</summary>
    public static string GetEnv() => Instance.EnvType.ToString();

    /// <summary>
    /// Waits for the catalogue, then sets everything up. Whatever stops the start-up ends the game with one line.
    /// </summary>
    public async void Init()
    {
        try
        {
            await Loader.InitAsync();
            AppHotfix.Main();
            TEST();
            started.SetResult();
        }
        catch (StartupException error)
        {
            Host.Fail(error.Message);
            started.SetException(error);
        }
        catch (Exception error)
        {
            // Half a start-up leaves nothing to play: the game ends with one line, and the trace goes to the error file.
            var details = Log.Keep(error) is { } file ? $" (details in {file})" : "";
            Host.Fail($"Stopped by an unexpected error while starting: {error.GetType().Name}: {error.Message}{details}");
            started.SetException(error);
        }
    }

    public static void TEST() { }

    // A desktop build has no usage analytics to switch off, and its window is portrait already.
    protected override void OnCreate() => Instance = this;

    protected override void OnBegin() => Init();
}
