/*
 * Compiles a vertex and a fragment shader and links them into one program, throwing a
 * LaunchException with the driver's log if either step fails. Uniform locations are looked up by
 * name on first use and remembered.
 */
using Silk.NET.OpenGL;

namespace Quintar.Desktop;

/// <summary>A linked pair of shaders. It lives as long as the context.</summary>
internal sealed class Shader
{
    readonly GL gl;
    readonly uint program;
    /// <summary>
    /// Also keeps the -1 that GL gives for a name that is not an active uniform, so the driver is
    /// asked once per name.
    /// </summary>
    readonly Dictionary<string, int> uniforms = [];

    public Shader(GL gl, string vertexSource, string fragmentSource)
    {
        (this.gl, program) = (gl, gl.CreateProgram());
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0) throw Refusal(gl.GetProgramInfoLog(program));
    }

    /// <summary>The location of a uniform.</summary>
    public int this[string name] =>
        uniforms.TryGetValue(name, out var found) ? found : uniforms[name] = gl.GetUniformLocation(program, name);

    public void Use() => gl.UseProgram(program);

    void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0) throw Refusal(gl.GetShaderInfoLog(shader));
        gl.AttachShader(program, shader);
        gl.DeleteShader(shader);
    }

    static LaunchException Refusal(string log) =>
        new($"the graphics driver refused a shader ({log.ReplaceLineEndings(" ").Trim()}); update the driver.");
}
