/*
 * Builds a GL program from two shader sources embedded in the assembly, and sets its uniforms. The
 * constructor compiles and links, and throws with the driver's log if either step fails. The
 * setters write to whichever program is current in the context, so Use must come before them. Use
 * skips the driver call when the calling thread's record already names this program, so Forget
 * must follow any change of program made elsewhere.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Tocklers.Desktop;

/// <summary>A vertex and a fragment shader from the shaders folder, linked, with their uniforms by name.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL _gl;
    private readonly uint _handle;
    /// <summary>
    /// Names the linked program lacks are kept too, as -1, which GL ignores when a uniform is set.
    /// </summary>
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(GL gl, string vertexFile, string fragmentFile, string definitions = "")
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        // GLSL wants the version ahead of all else, so the definitions come after it and the files
        // carry no version line of their own.
        var header = $"#version 330 core\n{definitions}\n";
        Attach(ShaderType.VertexShader, header, vertexFile);
        Attach(ShaderType.FragmentShader, header, fragmentFile);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"{vertexFile} and {fragmentFile} do not link: {gl.GetProgramInfoLog(_handle)}");
        }
    }

    /// <summary>The program last put in use on the calling thread, whose context is the one current on it.</summary>
    [ThreadStatic]
    private static uint t_inUse;

    /// <summary>Forgets which program is in use, so that the next one is put in use again whichever it is.</summary>
    public static void Forget() => t_inUse = 0;

    public void Use()
    {
        if (t_inUse != _handle)
        {
            t_inUse = _handle;
            _gl.UseProgram(_handle);
            DriverTurns.Unsettle();
        }
    }

    public void Set(string name, float value) => _gl.Uniform1(Location(name), value);

    public void SetTextureUnit(string sampler, int unit) => _gl.Uniform1(Location(sampler), unit);

    public void Set(string name, Vector2 value) => _gl.Uniform2(Location(name), value);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Location(name), value);

    public void Set(string name, Color value) => _gl.Uniform4(Location(name), value.ToVector4());

    public void SetRgb(string name, Color value) => _gl.Uniform3(Location(name), value.R, value.G, value.B);

    /// <summary>
    /// Matrix4x4 lies in memory row by row for row vectors, which GL reads as columns for column
    /// vectors, so nothing is transposed.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Location(name), 1, transpose: false, (float*)&value);

    /// <summary>
    /// Replaces each include line with the named file's text, whose own includes are resolved first
    /// by the same call.
    /// </summary>
    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return Regex.Replace(reader.ReadToEnd(), "#include \"(.+)\"", include => Source(include.Groups[1].Value));
    }

    private int Location(string name) =>
        _locations.TryGetValue(name, out var location) ? location : _locations[name] = _gl.GetUniformLocation(_handle, name);

    private void Attach(ShaderType type, string header, string file)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, header + Source(file));
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"{file} does not compile: {_gl.GetShaderInfoLog(shader)}");
        }

        _gl.AttachShader(_handle, shader);
        // GL only marks an attached shader for deletion, so it lives as long as the program holds
        // it.
        _gl.DeleteShader(shader);
    }
}
