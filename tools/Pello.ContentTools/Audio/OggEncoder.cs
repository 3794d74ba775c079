using System.Diagnostics;

namespace Pello.ContentTools.Audio;

/// <summary>
/// Turns samples into Ogg Vorbis with Debian's oggenc (vorbis-tools), and back with oggdec to check what was written.
/// A fixed stream serial and no date or title tags keep the output the same from run to run.
/// </summary>
public static class OggEncoder
{
    public static void Encode(float[] samples, int rate, double quality, int serial, string outPath)
    {
        string wav = Path.Combine(Path.GetTempPath(), $"pello-audio-{Environment.ProcessId}-{serial}.wav");
        try
        {
            WavFile.Write(wav, samples, rate);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(outPath))!);
            Run("oggenc", "-Q", "-q", quality.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--serial", serial.ToString(System.Globalization.CultureInfo.InvariantCulture), "--discard-comments", "-o", outPath, wav);
        }
        finally
        {
            File.Delete(wav);
        }
    }

    /// <summary>Decodes an Ogg file to samples (mono mixdown) for the stats check.</summary>
    public static float[] Decode(string oggPath, out int rate)
    {
        string wav = Path.Combine(Path.GetTempPath(), $"pello-audio-{Environment.ProcessId}-decoded.wav");
        try
        {
            Run("oggdec", "-Q", "-o", wav, oggPath);
            return WavFile.Read(wav, out rate);
        }
        finally
        {
            File.Delete(wav);
        }
    }

    private static void Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args) info.ArgumentList.Add(a);
        Process process;
        try
        {
            process = Process.Start(info) ?? throw new IOException($"{tool} did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new IOException($"{tool} is needed to write the sounds (apt-get install vorbis-tools): {e.Message}", e);
        }
        using (process)
        {
            string err = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0) throw new IOException($"{tool} failed ({process.ExitCode}): {err.Trim()}");
        }
    }
}
