using System.Numerics;
using Platform.Logging;
using Platform.Rendering;
using Platform.Timing;
using Raylib_cs;
using Material = Platform.Rendering.Material;

namespace Platform.Desktop;

/// <summary>
/// The GLSL programs behind UI shader names, compiled on first use over the library's default vertex shader,
/// with a material's properties handed over as uniforms of the same names ("_Time" is the game time), each
/// keyword a program knows as a float uniform of its name (1 enabled, 0 not), and "_CanvasFromScreen" the map
/// from window pixels (gl_FragCoord) to the units of the draw's root canvas: local = frag × xy + zw.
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
        // The forced guide's mask: the image's colour everywhere but a hole, round ("GuideCircle": radius "_R") or
        // rectangular ("GuideRect": half sizes "_Center".zw), about "_Center".xy in canvas units.
        ["UI/GuideMask"] = """
            uniform vec4 _Center;
            uniform float _R;
            uniform float GuideCircle;
            uniform float GuideRect;
            uniform vec4 _CanvasFromScreen;
            void main() {
                vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
                vec2 d = abs(gl_FragCoord.xy * _CanvasFromScreen.xy + _CanvasFromScreen.zw - _Center.xy);
                float clear = 0.0;
                if (GuideCircle > 0.5) clear = 1.0 - smoothstep(_R - 1.5, _R + 1.5, length(d));
                else if (GuideRect > 0.5) clear = (d.x <= _Center.z && d.y <= _Center.w) ? 1.0 : 0.0;
                finalColor = vec4(c.rgb, c.a * (1.0 - clear));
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
            in vec2 fragUv1;
            in vec4 fragUv2Uv3;
            uniform vec4 _OutlineColor;
            uniform float _OutlineWidth;
            uniform vec4 _ShadowOutlineColor;
            uniform float _ShadowOutlineWidth;
            uniform float _UiScale;
            vec2 rectMin;
            vec2 rectMax;

            // The glyph's own texels only: its neighbours in the atlas must not bleed into the widened quad.
            float glyph(vec2 uv) {
                if (any(lessThan(uv, rectMin)) || any(greaterThan(uv, rectMax))) return 0.0;
                return texture(texture0, uv).a;
            }

            void main() {
                rectMin = min(fragUv1, fragUv2Uv3.xy);
                rectMax = max(fragUv1, fragUv2Uv3.xy);
                if (rectMax.x <= rectMin.x || rectMax.y <= rectMin.y) {
                    rectMin = vec2(0.0);
                    rectMax = vec2(1.0);
                }
                bool shadow = fragUv2Uv3.z < 0.0;
                float radius = (shadow ? _ShadowOutlineWidth : _OutlineWidth) * max(_UiScale, 0.0);
                vec4 edge = shadow ? _ShadowOutlineColor : _OutlineColor;
                vec4 fill = fragColor * colDiffuse;
                float a = glyph(fragTexCoord);
                float ring = 0.0;
                if (radius > 0.0) {
                    vec2 texel = 1.0 / vec2(textureSize(texture0, 0));
                    for (int i = 0; i < 16; i++) {
                        float angle = float(i) * 0.3926991;
                        vec2 step = vec2(cos(angle), sin(angle)) * texel * radius;
                        ring = max(ring, max(glyph(fragTexCoord + step), glyph(fragTexCoord + step * 0.5)));
                    }
                }
                finalColor = vec4(mix(edge.rgb, fill.rgb, a), max(a, ring * edge.a) * fill.a);
            }
            """,
    };

    /// <summary>The keywords each program reads.</summary>
    private static readonly Dictionary<string, string[]> s_keywords = new(StringComparer.Ordinal)
    {
        ["UI/GuideMask"] = ["GuideCircle", "GuideRect"],
    };

    /// <summary>Vertex stages of the programs that read the extra texture channels (drawn as meshes that carry them).</summary>
    private static readonly Dictionary<string, string> s_vertexSources = new(StringComparer.Ordinal)
    {
        ["UI/TextEffect/FontOutline"] = """
            #version 330
            in vec3 vertexPosition;
            in vec2 vertexTexCoord;
            in vec2 vertexTexCoord2;
            in vec4 vertexTangent;
            in vec4 vertexColor;
            uniform mat4 mvp;
            out vec2 fragTexCoord;
            out vec4 fragColor;
            out vec2 fragUv1;
            out vec4 fragUv2Uv3;
            void main() {
                fragTexCoord = vertexTexCoord;
                fragColor = vertexColor;
                fragUv1 = vertexTexCoord2;
                fragUv2Uv3 = vertexTangent;
                gl_Position = mvp * vec4(vertexPosition, 1.0);
            }
            """,
    };

    private readonly Dictionary<string, Shader?> _shaders = new(StringComparer.Ordinal);
    private readonly List<ShaderProgram> _programs = new();

    /// <summary>The program of a shader that reads uv1 to uv3, compiled on first use; null for every other shader.</summary>
    public Shader? ChannelProgramFor(Material material) => s_vertexSources.ContainsKey(material.ShaderName) ? Find(material.ShaderName) : null;

    /// <summary>Switches to the program of a material (null for the default one) and sets its uniforms.</summary>
    public void Use(Material material, Vector4 canvasFromScreen)
    {
        var shader = Find(material.ShaderName);
        if (shader is not { } program)
        {
            Raylib.EndShaderMode();
            return;
        }
        Raylib.BeginShaderMode(program);
        SetUniform(program, "_Time", (float)EngineTime.Time);
        foreach (var keyword in s_keywords.GetValueOrDefault(material.ShaderName, []))
        {
            SetUniform(program, keyword, material.IsKeywordEnabled(keyword) ? 1f : 0f);
        }
        SetVector(program, "_CanvasFromScreen", canvasFromScreen);
        foreach (var (name, value) in material.Floats)
        {
            SetUniform(program, name, value);
        }
        foreach (var (name, value) in material.Vectors)
        {
            SetVector(program, name, value);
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

    public static void SetUniform(Shader program, string name, float value)
    {
        var location = Raylib.GetShaderLocation(program, name);
        if (location >= 0)
        {
            Raylib.SetShaderValue(program, location, value, ShaderUniformDataType.Float);
        }
    }

    private static void SetVector(Shader program, string name, Vector4 value)
    {
        var location = Raylib.GetShaderLocation(program, name);
        if (location >= 0)
        {
            Raylib.SetShaderValue(program, location, value, ShaderUniformDataType.Vec4);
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
            var compiled = Raylib.LoadShaderFromMemory(s_vertexSources.GetValueOrDefault(name), Header + body);
            shader = Raylib.IsShaderValid(compiled) ? compiled : null;
            if (shader is not null)
            {
                // Held here: the registry keeps programs only while something else does.
                _programs.Add(new ShaderProgram(name, (s_vertexSources.GetValueOrDefault(name)?.Length ?? 0) + Header.Length + body.Length));
            }
        }
        if (shader is null)
        {
            EngineLog.Warning($"UI shader '{name}' is unknown or did not compile; drawing with the default one.");
        }
        _shaders[name] = shader;
        return shader;
    }
}
