using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;

namespace Game.Modes.Ghosts;

/// <summary>
/// The text of a ghost file: a first line naming the format and its version, the race's name,
/// a checksum of the poses and the poses themselves in Base64. The poses are quantised (to the
/// centimetre, a 256th of a turn and a hundredth of the animation's pace) and each is written as its
/// difference from the one before in variable-length integers, so a ten-minute run stays far
/// under 200 KB.
/// </summary>
public static class GhostFile
{
    public const string Format = "ParkourRacesGhost";
    public const int Version = 1;

    private const float PositionStep = 0.01f;
    private const float YawSteps = 256f;
    private const float PaceStep = 0.01f;
    private const int ChecksumLength = 16;

    public static string Encode(string race, GhostRun run)
    {
        var body = new GhostBytes(16 + (run.Count * 6));
        body.WriteUnsigned((uint)run.Count);
        var previous = (X: 0, Y: 0, Z: 0, Yaw: 0);
        foreach (var pose in run.Poses)
        {
            var now = (X: Steps(pose.Position.X), Y: Steps(pose.Position.Y), Z: Steps(pose.Position.Z), Yaw: YawStep(pose.Yaw));
            body.WriteSigned(now.X - previous.X);
            body.WriteSigned(now.Y - previous.Y);
            body.WriteSigned(now.Z - previous.Z);
            body.WriteSigned((sbyte)(byte)(now.Yaw - previous.Yaw));
            body.WriteByte((byte)Math.Clamp((int)MathF.Round(pose.Pace / PaceStep), 0, byte.MaxValue));
            body.WriteByte((byte)pose.Motion);
            previous = now;
        }

        var bytes = body.Written;
        return Format + " " + Version.ToString(CultureInfo.InvariantCulture) + "\n" + race + "\n" + Checksum(bytes) + "\n" + Convert.ToBase64String(bytes) + "\n";
    }

    /// <summary>The run in <paramref name="text"/>, a ghost of <paramref name="race"/>; false with what is wrong with it otherwise.</summary>
    public static bool TryDecode(string text, string race, out GhostRun run, out string problem)
    {
        run = new GhostRun(1);
        var lines = text.Split('\n');
        var header = lines[0].Split(' ');
        if (header.Length != 2 || header[0] != Format || !int.TryParse(header[1], NumberStyles.None, CultureInfo.InvariantCulture, out var version))
        {
            problem = "it is no ghost file";
            return false;
        }

        if (version > Version)
        {
            problem = "it was written by a newer version of the game (ghost version " + version + ")";
            return false;
        }

        if (lines.Length < 4 || lines[1] != race)
        {
            problem = lines.Length < 4 ? "it is cut short" : "it is the ghost of another race";
            return false;
        }

        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(lines[3]);
        }
        catch (FormatException)
        {
            problem = "its poses are damaged";
            return false;
        }

        if (lines[2] != Checksum(bytes))
        {
            problem = "its checksum does not match its poses";
            return false;
        }

        return TryReadPoses(bytes, out run, out problem);
    }

    private static bool TryReadPoses(byte[] bytes, out GhostRun run, out string problem)
    {
        run = new GhostRun(1);
        var reader = new GhostBytes.Reader(bytes);
        if (!reader.TryReadUnsigned(out var count) || count is 0 or > GhostRun.MostPoses)
        {
            problem = "it holds no run it could replay";
            return false;
        }

        run = new GhostRun((int)count);
        var now = (X: 0, Y: 0, Z: 0, Yaw: 0);
        for (var i = 0; i < count; i++)
        {
            if (!reader.TryReadSigned(out var dx) || !reader.TryReadSigned(out var dy) || !reader.TryReadSigned(out var dz) ||
                !reader.TryReadSigned(out var turn) || !reader.TryReadByte(out var pace) || !reader.TryReadByte(out var motion))
            {
                problem = "it ends in the middle of its poses";
                return false;
            }

            now = (now.X + dx, now.Y + dy, now.Z + dz, (now.Yaw + turn) & 0xFF);
            run.Add(new GhostPose(new Vector3(now.X, now.Y, now.Z) * PositionStep, now.Yaw * (360f / YawSteps), pace * PaceStep, (GhostMotion)motion));
        }

        problem = string.Empty;
        return true;
    }

    private static int Steps(float metres) => (int)MathF.Round(metres / PositionStep);

    private static int YawStep(float degrees) => (int)MathF.Round(((degrees % 360f) + 360f) % 360f / 360f * YawSteps) & 0xFF;

    private static string Checksum(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes))[..ChecksumLength];
}
