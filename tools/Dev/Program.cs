/*
 * Picks a development task by the first argument, hands it the remaining ones and exits with the
 * status that it returns. The same table feeds the dispatch and the usage text, so a new entry
 * appears in both.
 */
using Dev;

DevTask[] tasks =
[
    new("balance", "[SEEDS [FIRST]]  Plays careful players through the quests and checks the game.", BalanceTask.Run),
    new("bench", "[SECTION [NAME...]]  Measures speed and memory against their targets.", BenchTask.Run),
    new(
        "faults",
        "[RUN...] [--seed N] [--kills N] [--requests N] [--case NAME] [--frames N]  Breaks the game and counts.",
        FaultsTask.Run),
    new("pack", "Checks the content and packs it into artifacts/packed.", PackTask.Run),
    new("profile", "FOLDER [after-tutorial | mid-game | late-game]  Writes a profile past the tutorial.",
        ProfileTask.Run),
    new("screens", "[LANGUAGE...] [NAME...] [--size WxH]  Draws and checks the screens.", ScreensTask.Run),
    new("sheets", "[KIND [NAME...]]  Draws contact sheets of the art into artifacts/sheets.", SheetsTask.Run),
    new("sounds", "[--measure] [NAME...]  Renders the scores into artifacts/sounds, or measures them.", SoundsTask.Run),
];

// The name must match exactly, case included. Without a match, control falls through to the usage
// text.
if (args.Length > 0 && tasks.FirstOrDefault(task => task.Name == args[0]) is { } chosen)
{
    return await chosen.Run(args[1..]);
}

Console.Error.WriteLine("Usage: ./dev TASK [ARGUMENTS]");
foreach (var task in tasks)
{
    Console.Error.WriteLine($"  {task.Name,-10}{task.Summary}");
}

// Only a lone --help counts as success; no task or an unknown one gives 2.
return args is ["--help"] ? 0 : 2;
