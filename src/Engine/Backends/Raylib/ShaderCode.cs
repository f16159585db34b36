using System.Numerics;
using System.Text;
using Raylib_cs;
using Color = Engine.Core.Color;

namespace Engine.Backends.Raylib;

/// <summary>Compiling GLSL programs through rlgl and finding their uniforms and attributes by name.</summary>
internal static unsafe class ShaderCode
{
    /// <exception cref="InvalidOperationException">The GPU driver did not compile or link it.</exception>
    public static uint Compile(string vertexSource, string fragmentSource, string what)
    {
        var vertex = Encoding.UTF8.GetBytes(vertexSource + "\0");
        var fragment = Encoding.UTF8.GetBytes(fragmentSource + "\0");
        uint id;
        fixed (byte* v = vertex)
        fixed (byte* f = fragment)
        {
            id = Rlgl.LoadShaderCode((sbyte*)v, (sbyte*)f);
        }

        // raylib falls back to its default shader when ours fails; raylib's log says why.
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The " + what + " did not compile on this GPU driver.");
        }

        return id;
    }

    public static int Uniform(uint program, string name)
    {
        var bytes = Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* p = bytes)
        {
            return Rlgl.GetLocationUniform(program, (sbyte*)p);
        }
    }

    public static int Attribute(uint program, string name)
    {
        var bytes = Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* p = bytes)
        {
            return Rlgl.GetLocationAttrib(program, (sbyte*)p);
        }
    }

    public static void SetVector(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    public static void SetColor(int location, Color color) => SetVector(location, new Vector3(color.R, color.G, color.B));

    public static void SetFloat(int location, float value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
}
