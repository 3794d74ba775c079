/*
 * Selects which Voice method SongComposer.Play renders a note with.
 */
namespace Pello.ContentTools.Audio;

public enum Instrument
{
    MusicBox,
    Marimba,
    Flute,
    Pluck,
}
