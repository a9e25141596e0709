using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Talvoran.Desktop.Window;

/// <summary>
/// Linux's sound library prints a screenful of its own errors when a machine has no sound card. The game says
/// "no sound" once, in its log, instead.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
    }

    // The library's handler is variadic; the arguments after the format are the caller's to clean up, so they can be left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
