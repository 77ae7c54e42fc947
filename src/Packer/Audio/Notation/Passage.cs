/*
 * Shifts each appended section's notes by the beats so far, and only then adds that section's
 * length to the total.
 */
namespace Packer.Audio.Notation;

/// <summary>Sections played one after another.</summary>
internal sealed class Passage
{
    private readonly List<Note> notes = [];

    public IReadOnlyList<Note> Notes => notes;

    public double Beats { get; private set; }

    public void Append(Section section)
    {
        notes.AddRange(section.Notes().Select(note => note with { Start = note.Start + Beats }));
        Beats += section.Beats;
    }
}
