/*
 * Checks what SaveFolderLock.Take returns: a real lock when the folder is free, null while another
 * holder has it, and a lock with HoldsNothing set when the folder cannot hold one at all.
 */
using Platform.State;

namespace Platform.Tests.State;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SaveFolderLockTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lock").FullName;

    public void Dispose()
    {
        ReadOnlyFolder.Undo(_dir);
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void ASecondTaker_IsRefused_UntilTheFirstLetsGo()
    {
        using (var first = SaveFolderLock.Take(_dir))
        {
            Assert.NotNull(first);
            Assert.False(first.HoldsNothing);
            Assert.Null(SaveFolderLock.Take(_dir));
        }
        using var again = SaveFolderLock.Take(_dir);
        Assert.NotNull(again);
    }

    [Fact]
    public void AFolderThatCannotHoldALock_DoesNotStopTheGame()
    {
        string file = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(file, "x");
        // A regular file stands where a parent folder is needed, so this path cannot be created,
        // not even by root.
        using var onFile = SaveFolderLock.Take(Path.Combine(file, "saves"));
        Assert.True(onFile!.HoldsNothing);

        string readOnly = Path.Combine(_dir, "read-only");
        Directory.CreateDirectory(readOnly);
        ReadOnlyFolder.Make(readOnly);
        try
        {
            using var onReadOnly = SaveFolderLock.Take(readOnly);
            Assert.True(onReadOnly!.HoldsNothing);
        }
        finally
        {
            // Write access must come back even when an assertion above fails, or Dispose could not
            // delete the folder tree.
            ReadOnlyFolder.Undo(readOnly);
        }
    }
}
