using Constants;

namespace Orbelin.Client.Config;

/// <summary>A service of the host: the contact form of each language, as a link that fields can be added to.</summary>
public sealed record ContactForms(IReadOnlyDictionary<Language, string> Links);
