using System.Runtime.InteropServices;

namespace Platform.Desktop.Rendering;

/// <summary>
/// The one GL call raylib does not wrap: switching a depth texture to compare mode, so the shader's shadow
/// lookups are filtered in hardware (four depth tests and their blend in one fetch).
/// </summary>
internal static partial class GlCompare
{
    private const int Texture2D = 0x0DE1;
    private const int CompareMode = 0x884C;
    private const int CompareRefToTexture = 0x884E;
    private const int CompareFunc = 0x884D;
    private const int LessOrEqual = 0x0203;

    /// <summary>Turns compare mode on for the texture; false when the GL library cannot be reached.</summary>
    public static bool Enable(uint texture)
    {
        try
        {
            BindTexture(Texture2D, texture);
            TexParameteri(Texture2D, CompareMode, CompareRefToTexture);
            TexParameteri(Texture2D, CompareFunc, LessOrEqual);
            BindTexture(Texture2D, 0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void TexParameteri(int target, int name, int value);
}
