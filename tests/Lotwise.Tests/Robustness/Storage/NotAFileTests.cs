/*
 * Puts something other than a regular file at a path the game uses, then runs "prefs set" and
 * "prefs get" in this process under a time limit. Each case names the path, the kind of object to
 * create there, and the text expected on the error output. Make builds the object and Within
 * guards the two commands, which must run in that order since the second reads what the first
 * stored.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Lotwise.Engine.Storage;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Robustness.Storage;

/// <summary>A FIFO, a socket or a directory where the data folder's files belong never blocks a command: it is moved aside or left unused.</summary>
public sealed class NotAFileTests
{
    public static TheoryData<string, string, string, string> Cases => new()
    {
        { "a FIFO named prefs.db", SqliteKeyValueStore.FileName, "fifo", "prefs.db is a FIFO, not a file of saved values" },
        { "a socket named prefs.db", SqliteKeyValueStore.FileName, "socket", "prefs.db is a socket, not a file of saved values" },
        { "a directory named prefs.db", SqliteKeyValueStore.FileName, "directory", "prefs.db is a directory, not a file of saved values" },
        { "a FIFO named prefs.db-wal", SqliteKeyValueStore.FileName + "-wal", "fifo", "prefs.db-wal is a FIFO" },
        { "a FIFO named lotwise.log", "lotwise.log", "fifo", "cannot write the log file" },
        { "a FIFO named lotwise.lock", DataFolderLock.FileName, "fifo", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheCommandsGoOnWithoutBlockingAndSaySoOnce(string label, string name, string kind, string says)
    {
        using var data = new TempFolder();
        // Only the socket case yields something to dispose; it stays bound until the test ends.
        // The other kinds return null, which a using declaration accepts.
        using var socket = Make(data[name], kind);

        var set = Within(() => Cli.Prefs(data.Path, "set", "Coins", "5"), label);
        var get = Within(() => Cli.Prefs(data.Path, "get", "Coins"), label);

        Assert.True(set.Code == 0, $"{label}: {set.Error}");
        Assert.Equal("5", get.Out.Trim());
        if (says.Length > 0)
        {
            // Exactly one line may hold the text, so both silence and a repeated warning fail.
            // Cases with no expected text skip this.
            Assert.Single(set.Error.Split('\n'), line => line.Contains(says, StringComparison.Ordinal));
        }

        // The store's file and its companions are moved aside together, under one name.
        if (name.StartsWith(SqliteKeyValueStore.FileName, StringComparison.Ordinal))
        {
            // The part of the name after the store's file name is kept at the end: for a "-wal"
            // companion the pattern ends in ".corrupt-*-wal", and for the store's file itself it
            // ends in ".corrupt-*".
            Assert.Single(Directory.GetFileSystemEntries(data.Path, $"{SqliteKeyValueStore.FileName}.corrupt-*{name[SqliteKeyValueStore.FileName.Length..]}"));
        }
    }

    /// <summary>
    /// Opening a FIFO can wait for its other end for ever, so the command runs on a pool thread and
    /// the wait gives up after 30 seconds. On a timeout the test fails with its label while that
    /// task is left running.
    /// </summary>
    private static CliResult Within(Func<CliResult> run, string label)
    {
        var task = Task.Run(run);
        Assert.True(task.Wait(TimeSpan.FromSeconds(30)), $"{label}: the command blocked");
        return task.Result;
    }

    /// <summary>
    /// Creates the object at the path; a kind other than "fifo" or "socket" becomes a directory.
    /// </summary>
    private static Socket? Make(string path, string kind)
    {
        switch (kind)
        {
            case "fifo":
                // mkfifo must have ended before the commands start, or the path might not exist
                // yet; a non-zero exit code fails the test here.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                return null;
            case "socket":
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                // Binding is what creates the socket's entry in the file system.
                socket.Bind(new UnixDomainSocketEndPoint(path));
                return socket;
            default:
                Directory.CreateDirectory(path);
                return null;
        }
    }
}
