namespace Engine.Storage;

/// <summary>
/// Finds the folder that holds an application's saved files. In order: the folder given on the
/// command line, the application's own environment variable, <c>$XDG_DATA_HOME/</c> followed by
/// its folder name, and <c>~/.local/share/</c> followed by its folder name. The application names
/// the folder and the variable.
/// </summary>
public sealed class DataFolder(string folderName, string environmentVariable)
{
    public const string CommandLineOption = "--data-dir";

    /// <summary>Resolves the folder against the process environment; creates nothing.</summary>
    public string Resolve(string? explicitDirectory) => Resolve(explicitDirectory, ProcessEnvironment);

    /// <summary>Resolves the folder with <paramref name="environment"/> answering variable lookups; creates nothing.</summary>
    /// <exception cref="InvalidOperationException">No rule applies because even HOME is unset.</exception>
    public string Resolve(string? explicitDirectory, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(explicitDirectory))
        {
            return Path.GetFullPath(explicitDirectory);
        }

        var fromVariable = environment(environmentVariable);
        if (!string.IsNullOrWhiteSpace(fromVariable))
        {
            return Path.GetFullPath(fromVariable);
        }

        // The XDG base directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(dataHome) && Path.IsPathFullyQualified(dataHome))
        {
            return Path.Combine(dataHome, folderName);
        }

        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            throw new InvalidOperationException("Cannot find a data folder: HOME is not set. Pass " + CommandLineOption + " or set " + environmentVariable + ".");
        }

        return Path.Combine(home, ".local", "share", folderName);
    }

    /// <summary>Creates <paramref name="path"/> and any missing parents; returns it for chaining.</summary>
    public static string EnsureExists(string path)
    {
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>
    /// Makes sure <paramref name="path"/> is a folder the game can keep its files in, creating it
    /// when missing; false with the reason in <paramref name="problem"/> when it cannot be.
    /// </summary>
    public static bool TryPrepare(string path, out string problem)
    {
        problem = string.Empty;
        var kind = FileSystemNative.KindOf(path, out _);
        if (kind is FileSystemNative.Kind.Regular or FileSystemNative.Kind.Other)
        {
            problem = "The data folder " + path + " is a file, not a folder.";
            return false;
        }

        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = "The data folder " + path + " cannot be used: " + e.Message;
            return false;
        }
    }

    // Systems without HOME (Windows) still have a user profile folder.
    private static string? ProcessEnvironment(string name)
    {
        var value = Environment.GetEnvironmentVariable(name);
        return value is null && name == "HOME" ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : value;
    }
}
