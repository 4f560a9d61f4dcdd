namespace Engine.Animation;

/// <summary>Counts every change of what is playing, so an event callback that changes it stops the old pass.</summary>
internal interface IPlaybackOwner
{
    int PlaybackVersion { get; }
}
