/*
 * Holds the keys under which DesktopSdks registers channel 2's classes; DesktopBridge matches them
 * exactly, and an unmatched name yields null.
 */
namespace Talvoran.Desktop.Sdks;

/// <summary>Names of channel 2's anti-addiction classes.</summary>
internal static class DorrClasses
{
    public const string Context = "com.vesk.dorrinkai.DorrContext";
    public const string Sdk = "com.dorrinkai.fcm.UnionFcmSDK";
    public const string Builder = "com.dorrinkai.fcm.UnionFcmParam$Builder";
    public const string Launch = "com.dorrinkai.fcm.LaunchActivity";
}
