using System.Globalization;
using Engine.Core;

namespace Game.Platform;

/// <summary>Opens the store's page of an application, from the configured address and a checked application id.</summary>
public static class StorePage
{
    private const string Prefix = "[Store] ";

    /// <summary>True for a plain package name: letters, digits, '_' and '.', nothing else.</summary>
    public static bool IsPackageName(string applicationId)
    {
        if (applicationId.Length == 0)
        {
            return false;
        }

        foreach (var c in applicationId)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '.')
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Opens <paramref name="storeAddress"/> with "{0}" replaced by <paramref name="applicationId"/>; refuses (and logs) anything else.</summary>
    public static void Open(string storeAddress, string applicationId)
    {
        if (!IsPackageName(applicationId))
        {
            Log.Error(Prefix + "The configured application id is not a package name; the store page is not opened.");
            return;
        }

        if (!storeAddress.Contains("{0}", StringComparison.Ordinal))
        {
            Log.Error(Prefix + "The store address has no \"{0}\" for the application id; the store page is not opened.");
            return;
        }

        string address;
        try
        {
            address = string.Format(CultureInfo.InvariantCulture, storeAddress, applicationId);
        }
        catch (FormatException)
        {
            Log.Error(Prefix + "The store address \"" + storeAddress + "\" is not a valid address pattern; the store page is not opened.");
            return;
        }

        Log.Info(Prefix + "Opening the store page of the application");
        Application.OpenUrl(address);
    }
}
