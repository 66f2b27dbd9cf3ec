using System.Numerics;
using Platform.Logging;
using Platform.Rendering;
using Platform.Timing;
using Raylib_cs;
using Material = Platform.Rendering.Material;

namespace Platform.Desktop;

/// <summary>
/// The GLSL programs behind UI shader names, compiled on first use over the library's default vertex shader,
/// with a material's properties handed over as uniforms of the same names ("_Time" is the game time).
/// An unknown shader name draws with the default program, logged once.
/// </summary>
internal sealed class RaylibUiShaders : IDisposable
{
    private const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float _Time;
        out vec4 finalColor;

        """;

    /// <summary>Draws a mask's shape into the stencil: texels under half opacity are discarded so they write nothing.</summary>
    public static readonly Material MaskShape = new("UI/MaskShape", Rgba.White) { ShaderName = "UI/MaskShape" };

    private static readonly Dictionary<string, string> s_sources = new(StringComparer.Ordinal)
    {
        ["UI/MaskShape"] = """
            void main() {
                vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
                if (c.a < 0.5) discard;
                finalColor = c;
            }
            """,
        ["UI/Gray"] = """
            void main() {
                vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
                finalColor = vec4(vec3(dot(c.rgb, vec3(0.299, 0.587, 0.114))), c.a);
            }
            """,
        ["UI/MarkGray"] = """
            uniform float _Strength;
            void main() {
                vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
                vec3 grey = vec3(dot(c.rgb, vec3(0.299, 0.587, 0.114))) * 0.6;
                finalColor = vec4(mix(c.rgb, grey, clamp(_Strength, 0.0, 1.0)), c.a);
            }
            """,
        ["UI/Light"] = """
            uniform float _Bright;
            void main() {
                vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
                finalColor = vec4(c.rgb * _Bright, c.a);
            }
            """,
        ["UI/Flash"] = """
            uniform float _Speed;
            uniform float _Width;
            uniform vec4 _FlashColor;
            void main() {
                vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
                float band = fract(_Time * _Speed * 0.5) * 2.0 - 0.5;
                float glow = clamp(1.0 - abs(fragTexCoord.x + fragTexCoord.y * 0.3 - band) / max(_Width, 0.001), 0.0, 1.0);
                finalColor = vec4(c.rgb + _FlashColor.rgb * _FlashColor.a * glow, c.a);
            }
            """,
        ["UI/TextEffect/FontOutline"] = """
            uniform vec4 _OutlineColor;
            uniform float _OutlineWidth;
            void main() {
                vec2 texel = _OutlineWidth / vec2(textureSize(texture0, 0));
                float a = texture(texture0, fragTexCoord).a;
                float around = 0.0;
                for (int i = 0; i < 8; i++) {
                    float angle = float(i) * 0.785398;
                    around = max(around, texture(texture0, fragTexCoord + vec2(cos(angle), sin(angle)) * texel).a);
                }
                vec4 text = fragColor * colDiffuse;
                vec3 rgb = mix(_OutlineColor.rgb, text.rgb, a);
                finalColor = vec4(rgb, max(a, around) * text.a);
            }
            """,
    };

    private readonly Dictionary<string, Shader?> _shaders = new(StringComparer.Ordinal);

    /// <summary>Switches to the program of a material (null for the default one) and sets its uniforms.</summary>
    public void Use(Material material)
    {
        var shader = Find(material.ShaderName);
        if (shader is not { } program)
        {
            Raylib.EndShaderMode();
            return;
        }
        Raylib.BeginShaderMode(program);
        SetUniform(program, "_Time", (float)EngineTime.Time);
        foreach (var (name, value) in material.Floats)
        {
            SetUniform(program, name, value);
        }
        foreach (var (name, value) in material.Vectors)
        {
            var location = Raylib.GetShaderLocation(program, name);
            if (location >= 0)
            {
                Raylib.SetShaderValue(program, location, value, ShaderUniformDataType.Vec4);
            }
        }
    }

    public void Dispose()
    {
        foreach (var shader in _shaders.Values)
        {
            if (shader is { } s)
            {
                Raylib.UnloadShader(s);
            }
        }
        _shaders.Clear();
    }

    private static void SetUniform(Shader program, string name, float value)
    {
        var location = Raylib.GetShaderLocation(program, name);
        if (location >= 0)
        {
            Raylib.SetShaderValue(program, location, value, ShaderUniformDataType.Float);
        }
    }

    private Shader? Find(string name)
    {
        if (name == Material.DefaultUiShader)
        {
            return null;
        }
        if (_shaders.TryGetValue(name, out var known))
        {
            return known;
        }
        Shader? shader = null;
        if (s_sources.TryGetValue(name, out var body))
        {
            var compiled = Raylib.LoadShaderFromMemory(null, Header + body);
            shader = Raylib.IsShaderValid(compiled) ? compiled : null;
        }
        if (shader is null)
        {
            EngineLog.Warning($"UI shader '{name}' is unknown or did not compile; drawing with the default one.");
        }
        _shaders[name] = shader;
        return shader;
    }
}
