using System.Numerics;
using Raylib_cs;

namespace Skerries.Engine.Desktop;

/// <summary>
/// The one shader of every mesh: a directional light with ambient, distance fog, per-instance colour times vertex
/// colour, and a water mode with moving ripples and glints. Meshes are always drawn instanced through it.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        in vec4 instanceColor;
        uniform mat4 mvp;
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPos = world.xyz;
            fragNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            fragColor = vertexColor * instanceColor;
            gl_Position = mvp * world;
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float time;
        uniform int water;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 toLight = -normalize(lightDir);
            vec3 toEye = normalize(viewPos - fragPos);
            vec3 base = fragColor.rgb;
            vec3 glint = vec3(0.0);
            if (water == 1)
            {
                // A few crossing swells: their slopes tilt the normal, their heights shift the colour a little.
                vec2 p = fragPos.xz;
                float a = p.x * 0.45 + time * 0.9, b = (p.x * 0.25 + p.y * 0.4) - time * 0.7, c = p.y * 0.8 + p.x * 0.1 + time * 1.3;
                float slopeX = 0.45 * cos(a) + 0.25 * 0.6 * cos(b) + 0.1 * 0.3 * cos(c);
                float slopeZ = 0.4 * 0.6 * cos(b) + 0.8 * 0.3 * cos(c);
                n = normalize(n + vec3(-slopeX, 0.0, -slopeZ) * 0.18);
                float height = sin(a) + 0.6 * sin(b) + 0.3 * sin(c);
                base *= 1.0 + 0.06 * height;
                float facing = 1.0 - max(dot(n, toEye), 0.0);
                base = mix(base, fogColor, 0.25 * facing * facing * facing);
                glint = lightColor * pow(max(dot(reflect(-toLight, n), toEye), 0.0), 80.0) * 0.8;
            }
            float diffuse = max(dot(n, toLight), 0.0);
            vec3 lit = base * (ambient + lightColor * diffuse) + glint;
            float d = length(viewPos - fragPos) * fogDensity;
            float visible = clamp(exp(-d * d), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, lit, visible), fragColor.a);
        }
        """;

    readonly int _lightDir, _lightColor, _ambient, _viewPos, _fogColor, _fogDensity, _time, _water;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lighting shader did not compile (OpenGL 3.3 is needed); see the raylib warnings above.");
        // raylib 5.5 takes the per-instance matrix from the model-matrix slot.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        InstanceColorLocation = (uint)Raylib.GetShaderLocationAttrib(Shader, "instanceColor");
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _time = Raylib.GetShaderLocation(Shader, "time");
        _water = Raylib.GetShaderLocation(Shader, "water");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>A material that carries the shader into raylib's mesh draws.</summary>
    public Material Material;

    /// <summary>Attribute slot of the per-instance colour.</summary>
    public uint InstanceColorLocation { get; }

    public void SetFrame(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition, Vector3 fogColor, float fogDensity, float time)
    {
        Raylib.SetShaderValue(Shader, _lightDir, lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogDensity, fogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _time, time, ShaderUniformDataType.Float);
    }

    public void SetWater(bool water) => Raylib.SetShaderValue(Shader, _water, water ? 1 : 0, ShaderUniformDataType.Int);

    /// <summary>Frees the shader (with the material that holds it).</summary>
    public void Dispose() => Raylib.UnloadMaterial(Material);
}
