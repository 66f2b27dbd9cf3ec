/*
 * Enforces the layering by reflection, at two depths. References between whole assemblies are read
 * from the assemblies' own reference lists. Rules about single types need more: TypesUsedBy pairs
 * each type with the types in its signatures and, through TypesInCode, with those its method
 * bodies refer to, found by walking the IL byte by byte. PlatformTypesUsing narrows these pairs to
 * one library and reports the outermost types that use it.
 */
using GameFramework.Tests.Support;
using System.Reflection;
using System.Reflection.Emit;
using Platform.Scene;
using Proj_Pelloway;

namespace GameFramework.Tests;

/// <summary>
/// The layers, read from the built assemblies: the platform knows neither the framework nor the game, only the
/// platform's desktop host and glyph rasteriser touch Raylib-cs, only the platform touches the GUI toolkit, and the
/// framework knows nothing of the game.
/// </summary>
[EngineFree]
public sealed class ArchitectureTests
{
    /// <summary>
    /// These are simple assembly names, compared with what AssemblyName.Name returns, so they must
    /// match the libraries' assembly names exactly.
    /// </summary>
    private const string RaylibAssembly = "Raylib-cs";
    private const string GuiToolkitAssembly = "ImGui.NET";

    private static readonly Assembly s_platformAssembly = typeof(World).Assembly;
    private static readonly Assembly s_frameworkAssembly = typeof(GameFrameEntry).Assembly;
    private static readonly Assembly s_gameAssembly = typeof(ConfigMgr).Assembly;

    /// <summary>
    /// Keyed by the opcode's value as a short. One-byte codes keep their byte; two-byte codes have
    /// 0xFE as the high byte and so are negative, for example ceq, 0xFE01, is -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> s_opCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static TheoryData<string, string> ForbiddenReferences => new()
    {
        { "Platform", "Framework" },
        { "Platform", "Game" },
        { "Framework", "Game" },
        { "Framework", RaylibAssembly },
        { "Game", RaylibAssembly },
        { "Framework", GuiToolkitAssembly },
        { "Game", GuiToolkitAssembly },
    };

    [Theory]
    [MemberData(nameof(ForbiddenReferences))]
    public void A_layer_does_not_reference_the_layers_above_it_or_the_window_library(string layer, string forbidden)
    {
        // Single throws when no assembly bears the layer's name, so renaming an assembly fails the
        // test instead of letting it pass unchecked.
        var assembly = new[] { s_platformAssembly, s_frameworkAssembly, s_gameAssembly }.Single(a => a.GetName().Name == layer);

        // The compiler records only references that the code uses, so a project reference that
        // nothing uses does not show here.
        Assert.DoesNotContain(forbidden, assembly.GetReferencedAssemblies().Select(r => r.Name));
    }

    [Fact]
    public void The_platform_names_no_framework_or_game_type()
    {
        // Types without a namespace, such as generic parameters declared outside one, are skipped
        // by the pattern. The prefix test also covers nested namespaces.
        var offenders = TypesUsedBy(s_platformAssembly)
            .Where(use => use.Used.Namespace is { } ns && (ns.StartsWith("GameFramework", StringComparison.Ordinal) || ns.StartsWith("Proj_Pelloway", StringComparison.Ordinal)))
            .Select(use => $"{use.User.FullName} -> {use.Used.FullName}")
            .Distinct();

        Assert.Empty(offenders);
    }

    [Fact]
    public void Inside_the_platform_only_the_desktop_host_and_the_glyph_rasteriser_use_Raylib()
    {
        var users = PlatformTypesUsing(RaylibAssembly);

        // Assert.All passes on an empty list, so this check keeps the test from succeeding just
        // because the scan found nothing.
        Assert.NotEmpty(users);
        Assert.All(users, user => Assert.True(
            user.Namespace == "Platform.Desktop" || user.FullName == "Platform.Text.GlyphRasteriser", user.FullName));
    }

    [Fact]
    public void Inside_the_platform_only_the_gui_layer_and_its_renderer_use_the_gui_toolkit()
    {
        var users = PlatformTypesUsing(GuiToolkitAssembly);

        // As above, an empty result would mean the scan no longer sees the toolkit.
        Assert.NotEmpty(users);
        Assert.All(users, user => Assert.True(user.Namespace is "Platform.Gui" or "Platform.Desktop", user.FullName));
    }

    private static List<Type> PlatformTypesUsing(string library) => TypesUsedBy(s_platformAssembly)
        .Where(use => use.Used.Assembly.GetName().Name == library)
        .Select(use => OutermostType(use.User))
        .Distinct()
        .ToList();

    /// <summary>
    /// Climbs until no declaring type is left. Lambdas and iterators live in nested types whose
    /// full name has the form Outer+Inner, so without this step they would not match the full name
    /// allowed for the glyph rasteriser.
    /// </summary>
    private static Type OutermostType(Type type) => type.DeclaringType is { } outer ? OutermostType(outer) : type;

    /// <summary>Every type a type names: in its fields, signatures and base types, and in the code of its methods.</summary>
    private static IEnumerable<(Type User, Type Used)> TypesUsedBy(Assembly assembly)
    {
        // DeclaredOnly leaves inherited members to the type that declares them, so a base class's
        // use of a library is not charged to its subclasses.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            var used = new List<Type>();
            used.AddRange(type.GetInterfaces());
            if (type.BaseType is { } baseType)
            {
                used.Add(baseType);
            }
            used.AddRange(type.GetFields(all).Select(f => f.FieldType));
            // GetMethods does not return constructors, so they are added. Property and event
            // accessors are methods and need no step of their own.
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                used.AddRange(method.GetParameters().Select(p => p.ParameterType));
                if (method is MethodInfo info)
                {
                    used.Add(info.ReturnType);
                }
                used.AddRange(TypesInCode(method));
            }
            foreach (var one in used.SelectMany(Unwrap))
            {
                yield return (type, one);
            }
        }
    }

    /// <summary>The type and, for arrays, pointers and generic instances, the types inside it.</summary>
    private static IEnumerable<Type> Unwrap(Type type)
    {
        // Peels one layer at a time: a List of Foo[] gives Foo and the open List type. Without
        // this the Used type would be the array or the generic instance, and an argument from a
        // forbidden library would go unnoticed.
        if (type.HasElementType)
        {
            return Unwrap(type.GetElementType()!);
        }
        return type.IsGenericType && !type.IsGenericTypeDefinition
            ? type.GetGenericArguments().SelectMany(Unwrap).Append(type.GetGenericTypeDefinition())
            : [type];
    }

    /// <summary>The declaring types of the members and the types the method's code refers to by token.</summary>
    private static IEnumerable<Type> TypesInCode(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray();
        // Abstract and extern methods have no IL body.
        if (code is null)
        {
            yield break;
        }
        var position = 0;
        while (position < code.Length)
        {
            var value = (short)code[position++];
            // 0xFE announces a two-byte opcode. Joining both bytes and casting to short gives the
            // same negative value that the table uses as its key.
            if (value == 0xFE)
            {
                value = (short)(0xFE00 | code[position++]);
            }
            var opCode = s_opCodesByValue[value];
            var operandStart = position;
            // The operand is skipped for each opcode, needed or not. A wrong size would make the
            // walk read operand bytes as opcodes from there on.
            position += OperandSize(opCode.OperandType, code, position);
            // These operand kinds hold a four-byte token for a method, field or type. Tokens for
            // strings and call-site signatures name no member and are passed over.
            if (opCode.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                if (Resolve(method, BitConverter.ToInt32(code, operandStart)) is { } type)
                {
                    yield return type;
                }
            }
        }
    }

    private static Type? Resolve(MethodBase method, int token)
    {
        try
        {
            // A token in generic code can refer to type parameters, which can be resolved only
            // with the arguments of the declaring type and the method.
            var generics = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
            var methodGenerics = method.IsGenericMethod ? method.GetGenericArguments() : null;
            // Type is itself a MemberInfo, so its case must come first; otherwise a top-level type
            // would yield its declaring type, which is null.
            return method.Module.ResolveMember(token, generics, methodGenerics) switch
            {
                Type type => type,
                MemberInfo member => member.DeclaringType,
                _ => null,
            };
        }
        catch (ArgumentException)
        {
            // A token that cannot be resolved counts as naming no type, and the walk goes on.
            return null;
        }
    }

    /// <summary>
    /// The position must be that of the operand's first byte, since a switch stores its target
    /// count there, followed by four bytes per target: 3 targets take 4 + 12 = 16 bytes. The
    /// default of 4 covers tokens, 32-bit numbers and long branch targets.
    /// </summary>
    private static int OperandSize(OperandType type, byte[] code, int position) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, position)),
        _ => 4,
    };
}
