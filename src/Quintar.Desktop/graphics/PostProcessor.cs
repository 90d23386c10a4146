using Quintar.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Quintar.Desktop;

/// <summary>The full-screen passes. Each runs only while its effect shows.</summary>
internal sealed class PostProcessor(GL gl)
{
    // Blurring at a fixed, small size is cheap, and looks the same in any window.
    const int BlurLines = 270;

    const string FullScreen = """
        out vec2 uv;
        void main() {
            uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
            gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    const string Header = "uniform sampler2D picture; in vec2 uv; out vec4 result;\n";

    readonly Shader recolor = new(gl, FullScreen, Header + """
        uniform mat3 mixer;
        uniform float lift, opacity;
        void main() {
            vec4 texel = texture(picture, uv);
            result = vec4(texel.rgb * mixer + lift * texel.a, texel.a) * opacity;
        }
        """);

    readonly Shader blur = new(gl, FullScreen, Header + """
        uniform vec2 stride;
        vec4 pair(float steps) { return texture(picture, uv + steps * stride) + texture(picture, uv - steps * stride); }
        void main() { result = 0.227 * texture(picture, uv) + 0.3162 * pair(1.3846) + 0.0703 * pair(3.2308); }
        """);

    readonly Shader vignette = new(gl, FullScreen, Header + """
        uniform vec4 shade;
        void main() {
            vec2 offset = (uv - 0.5) * 2.1 * shade.a;
            float lit = max(1.0 - dot(offset, offset), 0.0);
            result = vec4(shade.rgb, 1.0) * (1.0 - lit * lit);
        }
        """);

    readonly Framebuffer blurred = new(gl), halfBlurred = new(gl), unholder = new(gl), unholderSource = new(gl);

    /// <summary>Whether the effects must read the picture back, and so need it in a texture.</summary>
    public static bool Resamples(in PostEffects effects) => effects.Recolors || effects.Blur > 0f;

    /// <summary>Copies a picture to a target of any size, recoloured and blurred.</summary>
    public void Resample(Framebuffer source, DrawTarget target, in PostEffects effects)
    {
        // The small copy is soft even unblurred, so a slight blur fades it in over the sharp picture.
        var softness = Maths.Clamp01(effects.Blur * 5f);
        if (softness > 0f) Blur(source, effects.Blur);
        target.Bind(gl);
        recolor.Use();
        gl.UniformMatrix3(recolor["mixer"], false, MixerOf(effects, stackalloc float[9]));
        gl.Uniform1(recolor["lift"], effects.Lift);
        if (softness < 1f) Lay(source, 1f, Compositing.Replace);
        if (softness > 0f) Lay(blurred, softness, softness < 1f ? Compositing.Over : Compositing.Replace);
    }

    /// <summary>Shades the corners of the bound target.</summary>
    public void Vignette(in PostEffects effects)
    {
        if (effects.Vignette <= 0f) return;
        var color = effects.VignetteColor;
        vignette.Use();
        gl.Uniform4(vignette["shade"], color.r, color.g, color.b, effects.Vignette);
        Cover(0, Compositing.Over);
    }

    /// <summary>
    /// Draws one texel into a framebuffer of its own. A software device that draws on several threads keeps hold of the textures
    /// that the last draw into a framebuffer read, deleted or not, until a later such draw reads another: a picture drawn into a
    /// render texture would otherwise keep the atlases it showed for as long as only the window is drawn to.
    /// </summary>
    public void Unhold()
    {
        unholderSource.Fit(1, 1);
        unholder.Fit(1, 1).Bind(gl);
        recolor.Use();
        Cover(unholderSource.Texture, Compositing.Replace);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    static ReadOnlySpan<float> MixerOf(in PostEffects effects, Span<float> mixer)
    {
        var grey = 0.299f * effects.Red + 0.587f * effects.Green + 0.114f * effects.Blue;
        ReadOnlySpan<Vector3> rows = [effects.Red, effects.Green, effects.Blue];
        for (var i = 0; i < mixer.Length; i++) mixer[i] = (grey + (rows[i / 3] - grey) * effects.Saturation)[i % 3];
        return mixer;
    }

    void Blur(Framebuffer source, float amount)
    {
        var width = Math.Max(source.Target.Width * BlurLines / source.Target.Height, 1);
        blur.Use();
        Smear(source, blurred, new(0.4f / width, 0.4f / BlurLines));
        Smear(blurred, halfBlurred, new(1.3f * amount / width, 0f));
        Smear(halfBlurred, blurred, new(0f, 1.3f * amount / BlurLines));

        void Smear(Framebuffer from, Framebuffer to, Vector2 stride)
        {
            to.Fit(width, BlurLines).Bind(gl);
            gl.Uniform2(blur["stride"], stride.x, stride.y);
            Cover(from.Texture, Compositing.Replace);
        }
    }

    void Lay(Framebuffer picture, float opacity, Compositing compositing)
    {
        gl.Uniform1(recolor["opacity"], opacity);
        Cover(picture.Texture, compositing);
    }

    void Cover(uint texture, Compositing compositing)
    {
        gl.BindTexture(TextureTarget.Texture2D, texture);
        Batcher.SetCompositing(gl, compositing);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
