/*
 * Turns GLSL source into a linked program and sends it uniform values by name. The constructor
 * compiles both stages, links them and throws with the driver's log if either step fails, so a
 * constructed object holds a linked program. Use has to come before Set, because the uniform calls
 * write to whichever program is current, not to Handle.
 */
using System.Numerics;
using Orvane.Desktop.Platform;
using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering.Gl;

/// <summary>A linked vertex and fragment shader with its uniform locations looked up once.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string name, string vertex, string fragment)
    {
        this.gl = gl;
        var vs = Compile(ShaderType.VertexShader, vertex, name);
        var fs = Compile(ShaderType.FragmentShader, fragment, name);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var ok);
        // A shader still attached is only marked for deletion here; GL frees it along with the
        // program.
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (ok == 0)
        {
            throw new DesktopException($"the {name} shader does not link: {gl.GetProgramInfoLog(Handle)}");
        }
    }

    public uint Handle { get; }

    public void Use() => gl.UseProgram(Handle);

    private int Location(string name)
    {
        if (!locations.TryGetValue(name, out var loc))
        {
            // A name that is no active uniform gives -1, which is cached too, and GL silently
            // ignores values set there.
            loc = gl.GetUniformLocation(Handle, name);
            locations[name] = loc;
        }

        return loc;
    }

    /// <summary>
    /// Matrix4x4 lies in memory row by row while GL reads columns, so M11 to M14 become the first
    /// column and m * v in the shader equals v * M in System.Numerics.
    /// </summary>
    public void Set(string name, Matrix4x4 m) => gl.UniformMatrix4(Location(name), 1, false, (float*)&m);

    public void Set(string name, Vector4 v) => gl.Uniform4(Location(name), v.X, v.Y, v.Z, v.W);

    public void Set(string name, Vector3 v) => gl.Uniform3(Location(name), v.X, v.Y, v.Z);

    public void Set(string name, Vector2 v) => gl.Uniform2(Location(name), v.X, v.Y);

    public void Set(string name, float v) => gl.Uniform1(Location(name), v);

    public void Set(string name, int v) => gl.Uniform1(Location(name), v);

    public void Dispose() => gl.DeleteProgram(Handle);

    private uint Compile(ShaderType type, string source, string name)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0)
        {
            // Read before the delete, which takes the log with it.
            var log = gl.GetShaderInfoLog(shader);
            gl.DeleteShader(shader);
            throw new DesktopException($"the {name} {type} does not compile: {log}");
        }

        return shader;
    }
}
