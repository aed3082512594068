/*
 * Gives compile-time names to picture addresses, so that code passes a constant where a plain
 * string is asked for, as the sprite of PopupLayout.Emblem and the icon of PopupLayout.Button are.
 * The compiler checks the constant's name but not that a picture lies at its address, so renaming
 * a picture means changing its text here as well. The addresses carry the full folder path and no
 * file extension.
 */
namespace UI;

/// <summary>The addresses of the interface's pictures under Textures/UI.</summary>
public static class UiSprites
{
    public const string Background = "Textures/UI/background";
    public const string Round16 = "Textures/UI/round_16";
    public const string Round24 = "Textures/UI/round_24";
    public const string Round32 = "Textures/UI/round_32";
    public const string Round24Outline = "Textures/UI/round_24_outline";
    public const string Pill = "Textures/UI/pill";
    public const string Shadow32 = "Textures/UI/shadow_32";
    public const string Circle = "Textures/UI/circle";
    public const string Ring = "Textures/UI/ring";
    public const string Dot = "Textures/UI/dot";
    public const string Spinner = "Textures/UI/spinner";
    /// <summary>
    /// DropFigureCalm below shows this same figure in another pose, so a redrawn picture here
    /// leaves the two unlike until that one is redrawn as well.
    /// </summary>
    public const string DropFigure = "Textures/UI/drop_figure";

    /// <summary>The same figure at rest, arms down and a quiet smile: for a lost level, where cheering would mock.</summary>
    public const string DropFigureCalm = "Textures/UI/drop_figure_calm";
    public const string Logo = "Textures/UI/logo";
    /// <summary>
    /// Only a picture's address; the room a popup keeps for the native advertisement is set
    /// separately, by PopupLayout.AdSlotSize.
    /// </summary>
    public const string AdNative = "Textures/UI/ad_native";
    public const string AdSplash = "Textures/UI/ad_splash";

    /// <summary>
    /// The icons share the icon_ prefix, and a new one has to spell it out, since nothing adds it
    /// to the constant.
    /// </summary>
    public const string IconEnergy = "Textures/UI/icon_energy";
    public const string IconRefresh = "Textures/UI/icon_refresh";
    public const string IconHammer = "Textures/UI/icon_hammer";
    public const string IconGear = "Textures/UI/icon_gear";
    public const string IconHome = "Textures/UI/icon_home";
    public const string IconGlobe = "Textures/UI/icon_globe";
    public const string IconHelp = "Textures/UI/icon_help";
    public const string IconClose = "Textures/UI/icon_close";
    public const string IconCheck = "Textures/UI/icon_check";
    public const string IconPlay = "Textures/UI/icon_play";
    public const string IconPause = "Textures/UI/icon_pause";
    public const string IconStep = "Textures/UI/icon_step";
    public const string IconReplay = "Textures/UI/icon_replay";
    public const string IconRestart = "Textures/UI/icon_restart";
    public const string IconInfinity = "Textures/UI/icon_infinity";
    public const string IconVideo = "Textures/UI/icon_video";
    public const string IconStar = "Textures/UI/icon_star";
    public const string IconMusic = "Textures/UI/icon_music";
    public const string IconSound = "Textures/UI/icon_sound";
    public const string IconFps = "Textures/UI/icon_fps";
    public const string IconAd = "Textures/UI/icon_ad";
    public const string IconInfo = "Textures/UI/icon_info";
    public const string IconEye = "Textures/UI/icon_eye";
    public const string IconWarning = "Textures/UI/icon_warning";
    public const string IconError = "Textures/UI/icon_error";
    public const string IconCrown = "Textures/UI/icon_crown";
    public const string IconArrowLeft = "Textures/UI/icon_arrow_left";
    public const string IconArrowRight = "Textures/UI/icon_arrow_right";
    public const string IconArrowDown = "Textures/UI/icon_arrow_down";
    public const string IconKeyboard = "Textures/UI/icon_keyboard";
    public const string IconMouse = "Textures/UI/icon_mouse";
    public const string IconStats = "Textures/UI/icon_stats";
    public const string IconCalendar = "Textures/UI/icon_calendar";
}
