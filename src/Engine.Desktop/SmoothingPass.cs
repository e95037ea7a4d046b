using System.Numerics;
using Raylib_cs;

namespace Skerries.Engine.Desktop;

/// <summary>
/// Smooths the edges of a whole frame: the frame is drawn into a texture of the window's size, which is then copied to
/// the window through a fast approximate anti-aliasing filter. Where a pixel's neighbours all have its brightness the
/// filter returns the pixel unchanged, so only edges are touched.
/// </summary>
internal sealed class SmoothingPass : IDisposable
{
    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const vec3 Luma = vec3(0.299, 0.587, 0.114);
        const float ReduceMin = 1.0 / 128.0;
        const float ReduceMul = 1.0 / 8.0;
        const float SpanMax = 8.0;
        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 centre = texture(texture0, uv).rgb;
            float nw = dot(texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb, Luma);
            float ne = dot(texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb, Luma);
            float sw = dot(texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb, Luma);
            float se = dot(texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb, Luma);
            float m = dot(centre, Luma);
            float lumaMin = min(m, min(min(nw, ne), min(sw, se)));
            float lumaMax = max(m, max(max(nw, ne), max(sw, se)));
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * (0.25 * ReduceMul), ReduceMin);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-SpanMax), vec2(SpanMax)) * texel;
            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lumaB = dot(b, Luma);
            finalColor = vec4(lumaB < lumaMin || lumaB > lumaMax ? a : b, 1.0);
        }
        """;

    readonly Shader _shader;
    readonly int _texelLocation;
    RenderTexture2D _target;
    bool _hasTarget;

    public SmoothingPass()
    {
        _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        _texelLocation = Raylib.GetShaderLocation(_shader, "texel");
    }

    /// <summary>Sends the frame's drawing into the texture, made again when the window changed size; call before anything of the frame is drawn.</summary>
    public void Begin(int width, int height)
    {
        if (!_hasTarget || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_hasTarget) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            // Clamped, so the filter at the window's border does not read the opposite border.
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
            _hasTarget = true;
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Copies the frame to the window through the filter.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        int width = _target.Texture.Width, height = _target.Texture.Height;
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _texelLocation, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        // Render textures run bottom-up: the negative height turns the frame the right way up.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_hasTarget) Raylib.UnloadRenderTexture(_target);
        _hasTarget = false;
        Raylib.UnloadShader(_shader);
    }
}
