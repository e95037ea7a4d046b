using System.Numerics;
using Raylib_cs;

namespace Skerries.Engine.Desktop;

/// <summary>
/// The shaders of every mesh, always drawn instanced: a directional light with ambient, distance fog, and per-instance
/// colour times vertex colour. Water has its own program with moving ripples and glints. The two are separate
/// programs because a software rasteriser runs both sides of a branch for every fragment: one program with a water
/// switch cost solid meshes the water's trigonometry too.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>Attribute slot of the per-instance colour, fixed so both programs read it from the same vertex-array slot.</summary>
    public const uint InstanceColorLocation = 15;

    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        layout(location = 15) in vec4 instanceColor;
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

    // Shared by both programs: the light comes in as the unit vector towards it, the fog as its density squared.
    const string Common = """
        #version 330
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogDensitySquared;
        uniform float time;
        out vec4 finalColor;
        vec4 fogged(vec3 lit)
        {
            vec3 away = viewPos - fragPos;
            float visible = exp(-dot(away, away) * fogDensitySquared);
            return vec4(mix(fogColor, lit, visible), fragColor.a);
        }

        """;

    const string SolidFragment = Common + """
        void main()
        {
            float diffuse = max(dot(normalize(fragNormal), toLight), 0.0);
            finalColor = fogged(fragColor.rgb * (ambient + lightColor * diffuse));
        }
        """;

    const string WaterFragment = Common + """
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 toEye = normalize(viewPos - fragPos);
            vec3 base = fragColor.rgb;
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
            vec3 glint = lightColor * pow(max(dot(reflect(-toLight, n), toEye), 0.0), 80.0) * 0.8;
            float diffuse = max(dot(n, toLight), 0.0);
            finalColor = fogged(base * (ambient + lightColor * diffuse) + glint);
        }
        """;

    sealed class Program
    {
        public Material Material;
        readonly int _toLight, _lightColor, _ambient, _viewPos, _fogColor, _fogDensitySquared, _time;

        public Program(string fragmentSource)
        {
            var shader = Raylib.LoadShaderFromMemory(VertexSource, fragmentSource);
            if (shader.Id == Rlgl.GetShaderIdDefault())
                throw new InvalidOperationException("The lighting shader did not compile (OpenGL 3.3 is needed); see the raylib warnings above.");
            // raylib 5.5 takes the per-instance matrix from the model-matrix slot.
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
            _toLight = Raylib.GetShaderLocation(shader, "toLight");
            _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
            _ambient = Raylib.GetShaderLocation(shader, "ambient");
            _viewPos = Raylib.GetShaderLocation(shader, "viewPos");
            _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
            _fogDensitySquared = Raylib.GetShaderLocation(shader, "fogDensitySquared");
            _time = Raylib.GetShaderLocation(shader, "time");
            Material = Raylib.LoadMaterialDefault();
            Material.Shader = shader;
        }

        public void SetFrame(Vector3 toLight, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition, Vector3 fogColor, float fogDensity, float time)
        {
            var shader = Material.Shader;
            Raylib.SetShaderValue(shader, _toLight, toLight, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _ambient, ambient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _fogDensitySquared, fogDensity * fogDensity, ShaderUniformDataType.Float);
            if (_time >= 0) Raylib.SetShaderValue(shader, _time, time, ShaderUniformDataType.Float);
        }
    }

    readonly Program _solid = new(SolidFragment);
    readonly Program _water = new(WaterFragment);

    /// <summary>The material of lit solid meshes.</summary>
    public Material Solid => _solid.Material;

    /// <summary>The material of water surfaces.</summary>
    public Material Water => _water.Material;

    public void SetFrame(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition, Vector3 fogColor, float fogDensity, float time)
    {
        var toLight = lightDirection.LengthSquared() > 0f ? -Vector3.Normalize(lightDirection) : Vector3.Zero;
        _solid.SetFrame(toLight, lightColor, ambient, viewPosition, fogColor, fogDensity, time);
        _water.SetFrame(toLight, lightColor, ambient, viewPosition, fogColor, fogDensity, time);
    }

    /// <summary>Frees both programs (with the materials that hold them).</summary>
    public void Dispose()
    {
        Raylib.UnloadMaterial(_solid.Material);
        Raylib.UnloadMaterial(_water.Material);
    }
}
