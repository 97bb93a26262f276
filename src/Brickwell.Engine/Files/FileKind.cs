namespace Brickwell.Engine;

/// <summary>What a path names once symbolic links are followed.</summary>
public enum FileKind { Missing, Regular, Folder, CharacterDevice, BlockDevice, Pipe, Socket, Other }

public static class FileKinds
{
    /// <summary>The kind in words, as a message names it ("a character device").</summary>
    public static string Words(this FileKind kind) => kind switch
    {
        FileKind.Missing => "nothing",
        FileKind.Regular => "a file",
        FileKind.Folder => "a folder",
        FileKind.CharacterDevice => "a character device",
        FileKind.BlockDevice => "a block device",
        FileKind.Pipe => "a named pipe",
        FileKind.Socket => "a socket",
        _ => "a special file",
    };
}
