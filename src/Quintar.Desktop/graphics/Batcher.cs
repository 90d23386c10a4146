/*
 * Uploads a draw list to the graphics device and draws its batches with one of four shaders,
 * textured or not and shining or not. Load must fill the buffers before Draw is called, as a batch
 * only names a range of the loaded indices. PostProcessor shares SetCompositing, and its passes
 * draw with the vertex layout bound here.
 */
using Quintar.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Quintar.Desktop;

/// <summary>
/// Draws batches, one call each, with the cheapest shader that will do: in software every instruction is paid for per pixel.
/// </summary>
internal sealed unsafe class Batcher
{
    const string VertexSource = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 coordinate;
        layout(location = 2) in vec4 vertexColor;
        layout(location = 3) in vec4 vertexShine;
        uniform mat4 projection;
        out vec2 uv;
        out vec4 color, shine;
        void main() {
            gl_Position = projection * vec4(position, 1.0);
            uv = vec2(coordinate.x, 1.0 - coordinate.y);
            color = vertexColor;
            shine = vertexShine;
        }
        """;

    /// <summary>
    /// Fades the colour towards its own grey as shine.a goes from 0 to 1, then adds shine.rgb.
    /// Scaling by texel.a keeps the added light off the transparent parts of a picture.
    /// </summary>
    const string ShineSource =
        "result.rgb = mix(result.rgb, vec3(dot(result.rgb, vec3(0.299, 0.587, 0.114))), shine.a) + shine.rgb * texel.a;";

    readonly GL gl;
    readonly uint layout, vertexBuffer, indexBuffer;
    readonly Shader[] shaders;

    public Batcher(GL gl)
    {
        (this.gl, layout, vertexBuffer, indexBuffer) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        shaders = [NewShader(false, false), NewShader(false, true), NewShader(true, false), NewShader(true, true)];

        // The one layout stays bound: full-screen passes read no attributes.
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        // Each description refers to the array buffer bound at this moment, so the binding comes
        // first. The offsets follow DrawVertex: 12 bytes of position, 8 of coordinate, then 4 each
        // for colour and shine.
        Describe(0, 3, VertexAttribPointerType.Float, offset: 0);
        Describe(1, 2, VertexAttribPointerType.Float, offset: 12);
        Describe(2, 4, VertexAttribPointerType.UnsignedByte, offset: 20);
        Describe(3, 4, VertexAttribPointerType.UnsignedByte, offset: 24);
    }

    public void Load(DrawList list)
    {
        gl.BindVertexArray(layout);
        // The vertex array remembers the index buffer but not the array buffer, so this one is
        // bound again before the upload.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);

        // Never empty, or a driver may refuse the full-screen passes for reading past the end of it.
        gl.BufferData(
            BufferTargetARB.ArrayBuffer, list.Vertices.Length >= 3 ? list.Vertices : stackalloc DrawVertex[3], BufferUsageARB.StreamDraw);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, list.Indices, BufferUsageARB.StreamDraw);
    }

    /// <summary>Draws a batch of the loaded list.</summary>
    public void Draw(in DrawBatch batch, uint texture, Matrix4 projection)
    {
        // Matches the order in the constructor: a textured batch without shine gives 2 + 0, the
        // shader from NewShader(true, false).
        var shader = shaders[(batch.Texture is null ? 0 : 2) + ((batch.Needs & BatchNeeds.Shine) != 0 ? 1 : 0)];
        shader.Use();
        gl.UniformMatrix4(shader["projection"], 1, false, (float*)&projection);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        if (batch.Texture is { MipLevels: > 0 })
            TextureCache.SampleMipLevels(gl, (batch.Needs & BatchNeeds.MipLevels) != 0 || Quality.TextureLimit > 0);
        SetCompositing(gl, batch.Compositing);
        // DrawElements takes its start in bytes: a FirstIndex of 6 becomes 24.
        gl.DrawElements(
            PrimitiveType.Triangles, (uint)batch.IndexCount, DrawElementsType.UnsignedInt, (void*)(batch.FirstIndex * sizeof(int)));
    }

    public static void SetCompositing(GL gl, Compositing compositing)
    {
        if (compositing == Compositing.Replace) gl.Disable(EnableCap.Blend);
        else gl.Enable(EnableCap.Blend);
        // Colours are expected already multiplied by their alpha, hence One for the source. With
        // Multiply, an opaque source gives source times target, and a fully transparent black one
        // leaves the target as it was.
        gl.BlendFunc(compositing == Compositing.Multiply ? BlendingFactor.DstColor : BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    Shader NewShader(bool textured, bool shines) => new(gl, VertexSource, $$"""
        uniform sampler2D picture;
        in vec2 uv;
        in vec4 color, shine;
        out vec4 result;
        void main() {
            vec4 texel = {{(textured ? "texture(picture, uv)" : "vec4(1.0)")}};
            result = texel * color;
            {{(shines ? ShineSource : "")}}
        }
        """);

    void Describe(uint index, int size, VertexAttribPointerType type, int offset)
    {
        gl.EnableVertexAttribArray(index);
        // Bytes are normalized, so 255 reaches the shader as 1.0; floats pass unchanged.
        gl.VertexAttribPointer(index, size, type, type != VertexAttribPointerType.Float, (uint)sizeof(DrawVertex), (void*)offset);
    }
}
