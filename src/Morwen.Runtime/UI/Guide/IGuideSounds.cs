namespace Morwen.Runtime.UI.Guide;

/// <summary>The guide's sounds: one played by id, and stopped by id.</summary>
internal interface IGuideSounds
{
    void Play(int audio);

    void Stop(int audio);
}
