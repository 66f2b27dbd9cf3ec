using Microsoft.CodeAnalysis;

namespace Pelloway.FieldNames;

/// <summary>The name the house rule gives a field: "_" or "s_" and the camel-case word, old prefixes dropped.</summary>
internal static class FieldName
{
    private static readonly string[] s_oldPrefixes = ["m_", "s_", "k_", "_"];

    /// <summary>The wanted name of a private or internal non-constant field; null for fields the rule leaves alone.</summary>
    public static string? Wanted(IFieldSymbol field)
    {
        if (field.IsConst || field.IsImplicitlyDeclared || field.AssociatedSymbol is not null
            || field.DeclaredAccessibility is not (Accessibility.Private or Accessibility.Internal or Accessibility.ProtectedAndInternal))
        {
            return null;
        }
        var word = Camel(Stem(field.Name));
        return word.Length == 0 ? null : (field.IsStatic ? "s_" : "_") + word;
    }

    private static string Stem(string name)
    {
        foreach (var prefix in s_oldPrefixes)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal) && name.Length > prefix.Length)
            {
                return Stem(name[prefix.Length..]);
            }
        }
        return name;
    }

    /// <summary>Lower-cases the leading capitals, keeping the last one of a run that starts a word: "ABFiles" is "abFiles".</summary>
    public static string Camel(string word)
    {
        var upper = 0;
        while (upper < word.Length && char.IsUpper(word[upper]))
        {
            upper++;
        }
        if (upper == 0)
        {
            return word;
        }
        var cut = upper == word.Length || upper == 1 || !char.IsLetter(word[upper]) ? upper : upper - 1;
        return word[..cut].ToLowerInvariant() + word[cut..];
    }
}
