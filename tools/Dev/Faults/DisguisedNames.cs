using System.Globalization;
using Contract;
using Game.Testing;
using Services;

namespace Dev.Faults;

/// <summary>
/// Display names that would pass on a board for another name, or for none: hidden and blank characters, exotic and
/// stray spaces, and towers of marks. Each must be refused, and the names of the game's six languages taken.
/// </summary>
internal sealed class DisguisedNames(FaultReport report)
{
    private static readonly (string What, string Name)[] Disguised =
    [
        ("a line separator", "Red\u2028Fox"),
        ("a paragraph separator", "Red\u2029Fox"),
        ("a tag letter", "Red\U000E0041Fox"),
        ("a musical format character", "Red\U0001D173Fox"),
        ("a private character", "Red\uE000Fox"),
        ("an unassigned code point", "Red\U0003FFFDFox"),
        ("a Hangul filler alone", "\u3164"),
        ("a Hangul choseong filler alone", "\u115F"),
        ("a blank Braille pattern alone", "\u2800"),
        ("a grapheme joiner", "Re\u034Fd"),
        ("only spaces", "   "),
        ("only no-break spaces", "\u00A0\u00A0"),
        ("only ideographic spaces", "\u3000\u3000"),
        ("a no-break space between words", "Red\u00A0Fox"),
        ("a leading space", " Red Fox"),
        ("a trailing space", "Red Fox "),
        ("two spaces between words", "Red  Fox"),
        ("40 stacked combining marks", "Z" + new string('\u0301', 40)),
        ("a direction override", "\u202EemaN"),
        ("a zero-width joiner", "Na\u200Dme"),
    ];

    private static readonly string[] Names =
        ["Red Fox", "Ñandú Rojo", "暁の団", "붉은 여우", "紅狐團", "红狐团", "Việt ❤\uFE0F"];

    public async Task Run()
    {
        using var server = new TestBackend();
        using var client = new BackendClient(server.Url);
        await client.Login(new LoginRequest(ServerCalls.UserCode(), CreateAccount: true, ServerCalls.Secret()));
        var refused = 0;
        foreach (var (what, name) in Disguised)
        {
            var answer = await client.Call(Operations.UpdateUserTitleDisplayName, new(name));
            if (answer.Error is { HttpCode: 400 })
            {
                refused++;
            }
            else
            {
                report.Fault($"A display name with {what} ({Escaped(name)}) got {answer.Error?.HttpCode ?? 200}");
            }
        }

        var taken = 0;
        foreach (var name in Names)
        {
            var answer = await client.Call(Operations.UpdateUserTitleDisplayName, new(name));
            taken += answer.Payload?.DisplayName == name ? 1 : 0;
            if (answer.Payload is null)
            {
                report.Fault($"The display name {name} was refused: {answer.Error?.ErrorMessage}");
            }
        }

        report.Count($"{refused} of {Disguised.Length} disguised display names refused; {taken} of {Names.Length} "
            + "names of the six languages taken");
    }

    private static string Escaped(string name) => string.Concat(name.EnumerateRunes().Select(rune =>
        rune.Value is >= 0x21 and < 0x7F
            ? rune.ToString()
            : $" U+{rune.Value.ToString("X4", CultureInfo.InvariantCulture)} "));
}
