namespace Engine.Storage;

/// <summary>
/// The store's files: the store itself, the generation before it and the temporary file a save is
/// written to. A save writes the temporary file down to the disk, turns the store into the previous
/// generation and moves the new one in, each a rename, so that at any instant a whole generation
/// is there to load.
/// </summary>
internal sealed class StoreFiles
{
    public const string PreviousSuffix = ".prev";
    private const int Alternatives = 9;

    public StoreFiles(string main, IFileSystem files)
    {
        Main = main;
        Files = files;
        Previous = main + PreviousSuffix;
        Temporary = AtomicFile.TemporaryPathFor(main);
    }

    public IFileSystem Files { get; }

    public string Main { get; }

    public string Previous { get; private set; }

    public string Temporary { get; private set; }

    /// <summary>
    /// A folder where the previous generation or the temporary file goes would fail every save: an
    /// empty one is removed, past a full one another name is taken. Says what it did, if anything.
    /// </summary>
    public void ClearTheWay(List<string> notes)
    {
        Previous = FreeName(Main + PreviousSuffix, notes);
        Temporary = FreeName(AtomicFile.TemporaryPathFor(Main), notes);
    }

    /// <summary>Puts <paramref name="content"/> in place of the store, keeping the store it replaces as the previous generation.</summary>
    public void Replace(ReadOnlySpan<byte> content)
    {
        Files.CreateDirectory(Path.GetDirectoryName(Main)!);
        try
        {
            Files.WriteDurably(Temporary, content);
            if (Files.FileExists(Main))
                Files.Move(Main, Previous, overwrite: true);
        }
        catch
        {
            AtomicFile.TryDelete(Files, Temporary);
            throw;
        }
        // from here a failure leaves the whole new file at the temporary name, which the next
        // opening takes up when the store itself is missing
        Files.Move(Temporary, Main, overwrite: true);
    }

    private string FreeName(string path, List<string> notes)
    {
        if (!Files.DirectoryExists(path))
            return path;
        try
        {
            Files.DeleteEmptyDirectory(path);
            notes.Add($"an empty folder stood at {path}, where the store keeps a file; it was removed");
            return path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
        for (var n = 1; n <= Alternatives; n++)
        {
            var other = FormattableString.Invariant($"{path}-{n}");
            if (!Files.DirectoryExists(other))
            {
                notes.Add($"a folder with files in it stands at {path}, where the store keeps a file; {other} is used instead");
                return other;
            }
        }
        notes.Add($"a folder with files in it stands at {path}, where the store keeps a file; saving will fail until it is moved");
        return path;
    }
}
