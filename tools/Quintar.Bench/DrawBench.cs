/*
 * Compares the engine's whole frame with a bare OpenGL loop that draws the same quads.
 * LayersAndSprites builds the scene, steps it once to fill Drawing.Frame, and lets BareLoop copy
 * that frame into buffers of its own. Both are then timed in turn, each up to the point where
 * OpenGL has finished, and their medians are compared. The draw list alone and a frame with
 * effects are measured afterwards on the same scene.
 */
using Quintar.Authoring;
using Quintar.Desktop;
using Quintar.Engine.Rendering;
using Silk.NET.OpenGL;
using Shader = Quintar.Desktop.Shader;
using Texture = Quintar.Engine.Rendering.Texture;

namespace Quintar.Bench;

static class DrawBench
{
    const int Rounds = 100;

    [Benchmark]
    static void LayersAndSprites(Run run)
    {
        var device = new OffscreenDevice();
        using var surface = device.Surface;
        var texture = BuildScene();
        // BareLoop reads the vertices and indices of the last frame, so one frame has to be
        // stepped before it is called.
        run.Host.Step(Time.FixedStep);
        var (ours, bare) = (Finished(device, () => Frame(run, device)), Finished(device, BareLoop(surface.Gl, texture)));

        // Taking turns gives both the same share of whatever else the machine is doing.
        var times = Enumerable.Range(0, Rounds).Select(_ => (Ours: Seconds(ours), Bare: Seconds(bare))).Skip(Rounds / 5).ToList();
        // The first 20 of the 100 rounds are skipped as warming up, which leaves 80. Medians keep
        // a few disturbed rounds from moving the result.
        var (whole, least) = (Median(times.ConvertAll(time => time.Ours)), Median(times.ConvertAll(time => time.Bare)));
        run.Report("draw calls for four layers and 1,000 tinted sprites", Drawing.Frame.Batches.Length, "calls", atMost: 5);
        run.Report("whole frame at 1080p", 1000 * whole, "ms", atMost: 33);
        run.Report("bare OpenGL loop over the same quads", 1000 * least, "ms");
        // A frame of 2.4 ms against a loop of 2 ms gives 1.2 and passes; 2.6 ms would give 1.3 and
        // fail.
        run.Report("frame against the bare loop", whole / least, "times", atMost: 1.25);

        var headless = run.MeasureFrame();
        run.Report("draw list alone", headless.Milliseconds, "ms");
        run.Report("allocated per frame", headless.Bytes, "bytes", atMost: 0);

        // The effects are added only now, because the volume stays in the scene and would weigh on
        // the comparison above.
        new SceneObject().Add(new PostVolume { ColorGrading = new() { Saturation = -100f }, Vignette = new() { Intensity = 0.45f } });
        run.Report("whole frame, grey and vignetted", run.Measure(ours, samples: 30).Milliseconds, "ms");
    }

    static Texture BuildScene()
    {
        // The rectangle is what the camera below sees: a half height of 5.4 and, at 16 to 9, a
        // half width of 9.6. The bare shader divides by the same two numbers, so all three places
        // must change together.
        var (atlas, screen) = (new Atlas("bench", pixelsPerUnit: 128f), new Rect(-9.6f, -5.4f, 19.2f, 10.8f));
        var mist = new Cutout { Box = screen, Cropped = true }.Fill(Paths.Box(-10f, -6f, 20f, 12f), Color.White.WithAlpha(0.5f));
        var veil = atlas.Sprite("veil", () => mist, sharpness: 0.5f);
        var leaf = atlas.Sprite("leaf", () => new Cutout().Sheet(Paths.Oval(0f, 0f, 0.18f), Color.White));
        atlas.Pack();

        new SceneObject().Add(new Camera { Orthographic = true, OrthographicSize = 5.4f, AppliesEffects = true });
        // The first four are veils that fill the screen, at depths 20 to 23. The other 1,000 are
        // leaves strewn at depths 1 to 10. Each gets a random tint.
        for (var i = 0; i < 1004; i++)
        {
            var renderer =
                new SceneObject().Add(new SpriteRenderer { Sprite = i < 4 ? veil : leaf, Color = new(Rng.Value, Rng.Value, Rng.Value) });
            renderer.Transform.Position = i < 4 ? new(0f, 0f, 20f + i) : new(Rng.Range(-9f, 9f), Rng.Range(-5f, 5f), Rng.Range(1f, 10f));
        }
        // The bare loop binds this one texture for all its quads, so veil and leaf have to share
        // it.
        return leaf.Texture!;
    }

    static void Frame(Run run, OffscreenDevice device)
    {
        run.Host.Step(Time.FixedStep);
        device.Present();
    }

    /// <summary>
    /// The least that OpenGL needs for the last frame's quads: they are uploaded once, and drawn by one call of the simplest
    /// shader.
    /// </summary>
    static unsafe Action BareLoop(GL gl, Texture texture)
    {
        // Positions are scaled from world units to OpenGL's range of -1 to 1, so x = 9.6 lands on
        // the right edge. The vertical texture coordinate is flipped, 0 becoming 1.
        var shader = new Shader(gl,
            "layout(location = 0) in vec2 p; layout(location = 1) in vec2 t; layout(location = 2) in vec4 c; out vec2 uv; out vec4 color;"
            + "void main() { gl_Position = vec4(p / vec2(9.6, 5.4), 0.0, 1.0); uv = vec2(t.x, 1.0 - t.y); color = c; }",
            "uniform sampler2D picture; in vec2 uv; in vec4 color; out vec4 result;"
            + "void main() { result = texture(picture, uv) * color; }");
        var (layout, picture, count) = (gl.GenVertexArray(), gl.GenTexture(), (uint)Drawing.Frame.Indices.Length);
        var target = new Desktop.Framebuffer(gl).Fit(Screen.Width, Screen.Height);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gl.GenBuffer());
        // Indices are resolved into a plain list of corners, so a quad of two triangles takes six
        // vertices and the draw needs no index buffer. This is why count is the number of indices.
        var corners = Array.ConvertAll(Drawing.Frame.Indices.ToArray(), i => Drawing.Frame.Vertices[i]);
        gl.BufferData<DrawVertex>(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StaticDraw);
        // The offsets follow the layout of DrawVertex: the position starts at byte 0 and only its
        // first two floats are read, the texture coordinates start at 12, and the four colour
        // bytes at 20. A change to that struct has to be repeated here.
        gl.VertexAttribPointer(0, 2, GLEnum.Float, false, (uint)sizeof(DrawVertex), (void*)0);
        gl.VertexAttribPointer(1, 2, GLEnum.Float, false, (uint)sizeof(DrawVertex), (void*)12);
        gl.VertexAttribPointer(2, 4, GLEnum.UnsignedByte, true, (uint)sizeof(DrawVertex), (void*)20);
        for (var attribute = 0u; attribute < 3; attribute++) gl.EnableVertexAttribArray(attribute);
        gl.BindTexture(TextureTarget.Texture2D, picture);
        var (width, height, pixels) = ((uint)texture.Width, (uint)texture.Height, texture.ReadPixels());
        gl.TexImage2D<byte>(GLEnum.Texture2D, 0, InternalFormat.Rgba8, width, height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        // Sampling is set on the texture that is bound, so this has to follow the binding above.
        TextureCache.SetSampling(gl, mipLevels: 0, repeats: false);

        return () =>
        {
            target.Bind(gl);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            shader.Use();
            gl.BindVertexArray(layout);
            gl.BindTexture(TextureTarget.Texture2D, picture);
            Batcher.SetCompositing(gl, Compositing.Over);
            gl.DrawArrays(PrimitiveType.Triangles, 0, count);
        };
    }

    /// <summary>
    /// Joined delegates run in order, so Finish comes after the drawing. Without it the clock could
    /// stop while the graphics card still has work queued.
    /// </summary>
    static Action Finished(OffscreenDevice device, Action draw) => draw + device.Surface.Gl.Finish;

    /// <summary>
    /// For an even count this takes the upper of the two middle values: of 80, the one at index 40.
    /// </summary>
    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    static double Seconds(Action work)
    {
        var clock = new SystemClock();
        work();
        return clock.Seconds;
    }
}
