using System.Diagnostics;

namespace Engine.Core;

/// <summary>Opens web pages through the desktop's URL handler.</summary>
internal static class SystemBrowser
{
    public static void Open(Uri address)
    {
        try
        {
            // The address is passed as one argument, never through a shell.
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address.AbsoluteUri);
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error("Could not open " + address.AbsoluteUri + ": " + e.Message);
        }
    }
}
