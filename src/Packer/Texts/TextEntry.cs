using Constants;

namespace Packer.Texts;

/// <summary>One text in every language.</summary>
public sealed record TextEntry(string Key, IReadOnlyDictionary<Language, string> Translations);
