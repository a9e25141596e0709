/*
 * Each choice is one integer in the preferences, read as 1 when nothing is stored, and the quality
 * is also applied to the host.
 */
namespace Talvoran.Game.Framework.Startup;

/// <summary>The picture quality and life display choices, kept in the preferences.</summary>
public sealed partial class AppSettings
{
    /// <summary>
    /// These literals identify the saved entries; changing one makes players' stored choices
    /// unreachable.
    /// </summary>
    private const string QualityKey = "画质等级设置";
    private const string LifeKey = "生命值显示设置";

    public static void InitQualitySetting()
    {
        var quality = GetQualitySetting();
        if (Host.QualityLevel != quality) Host.QualityLevel = quality;
    }

    public static int GetQualitySetting() => Preferences.GetInt(QualityKey, 1);

    public static void SetQualitySetting(int quality)
    {
        Preferences.SetInt(QualityKey, quality);
        Host.QualityLevel = quality;
    }

    public static int GetLifeSetting() => Preferences.GetInt(LifeKey, 1);
}
