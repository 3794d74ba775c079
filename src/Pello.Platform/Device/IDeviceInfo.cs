namespace Pello.Platform.Device;

/// <summary>
/// What the game may ask of the device. On the desktop the screen is the window: the safe area is all of it, there
/// are no cutouts, and the orientation is always landscape.
/// </summary>
/// <remarks>Main thread. The host calls <see cref="SetScreenSize"/> when the window is resized.</remarks>
public interface IDeviceInfo
{
    int SystemMemoryMB { get; }

    int ProcessorCount { get; }

    /// <summary>Frames per second the host aims for; the host reads it each frame.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Window width in pixels.</summary>
    int ScreenWidth { get; }

    /// <summary>Window height in pixels.</summary>
    int ScreenHeight { get; }

    /// <summary>Raised after the window size changed, with the new width and height.</summary>
    event Action<int, int>? ScreenSizeChanged;

    /// <summary>Host side: the window's size now; raises <see cref="ScreenSizeChanged"/> when it differs.</summary>
    void SetScreenSize(int width, int height);

    /// <summary>The part of the screen free of notches and rounded corners.</summary>
    PixelRect SafeArea { get; }

    IReadOnlyList<PixelRect> Cutouts { get; }

    /// <summary>The screen's orientation. Setting it is accepted and has no effect on a desktop window.</summary>
    ScreenOrientation Orientation { get; set; }

    /// <summary>Allowed automatic rotations; kept as set, with no effect on a desktop window.</summary>
    bool AutorotateToPortrait { get; set; }

    bool AutorotateToPortraitUpsideDown { get; set; }

    /// <summary>Keep the screen from sleeping (while an ad plays); recorded, no effect on a desktop window.</summary>
    bool KeepScreenAwake { get; set; }

    bool AutorotateToLandscapeLeft { get; set; }

    bool AutorotateToLandscapeRight { get; set; }

    /// <summary>Stable for the installation's whole life (kept in settings.json).</summary>
    string DeviceUniqueIdentifier { get; }
}
