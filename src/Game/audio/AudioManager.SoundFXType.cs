public sealed partial class AudioManager
{
    /// <summary>The game's sound effects; each plays the clip named in <see cref="FxSoundTrackNames"/>.</summary>
    public enum SoundFXType
    {
        /// <summary>
        /// Each member needs an entry in the clip table: the set-up preloads the clips by walking
        /// that table's keys, and a member without one finds no clip and stays silent.
        /// </summary>
        MenuButtonClickSoft = 0,
        ButtonMouth1 = 1,
        BuildingConstruction = 2,
        /// <summary>
        /// The one effect whose automatic volume depends on where it happens: camera multiplier ×
        /// 0.3 × screen position. At the closest zoom that is 0.7 × 0.3 = 0.21 in mid-view, and
        /// half that at a distance of 0.5 from the centre.
        /// </summary>
        DoorSlide = 3,
        CoinJingleMusic = 4,
        CoinJingle = 5,
        CoinCheckout = 6,
        /// <summary>
        /// The five announcements obey the ambience switch, not the effects' switch, though they
        /// sound on the effects source. Their automatic volume is 0 with fewer than two placed
        /// rooms, otherwise a quarter of the camera multiplier.
        /// </summary>
        HospitalPA1 = 7,
        HospitalPA2 = 8,
        HospitalPA3 = 9,
        HospitalPA4 = 10,
        HospitalPA5 = 11,
        FemaleSelection1 = 12,
        FemaleSelection2 = 13,
        FemaleSelection3 = 14,
        FemaleSelection4 = 15,
        MaleSelection1 = 16,
        MaleSelection2 = 17,
        MaleSelection3 = 18,
        MaleSelection4 = 19,
        ItemAdd1 = 20,
        ItemAdd2 = 21,
        ItemAdd3 = 22,
        ItemClick1 = 23,
        ItemClick2 = 24,
        ItemClick3 = 25,
        ItemClick4 = 26,
        WhPackageOrdered = 27,
        WhPackageOpened = 28,
        WhPackageArrived = 29,
        PatientHealed = 30,
        BenchPlacement = 31,
        QuestCompleted = 32,
        QuestCompletedChoir = 33,
        FireDoctor = 34,
        SimpleBlip = 35,
        RestDoctor1 = 36,
        RestDoctor2 = 37,
        DoctorBackToWork = 38,
        InvalidPlacement = 39,
        RoomPlacement = 40,
        PatientGivenCure = 41,
        DialogCompleted = 42,
        Popup3 = 43,
    }

    /// <summary>The clip of each effect, under "Audio/SoundFX/".</summary>
    public static readonly IReadOnlyDictionary<SoundFXType, string> FxSoundTrackNames = new Dictionary<SoundFXType, string>
    {
        [SoundFXType.MenuButtonClickSoft] = "Click_Standard_00",
        [SoundFXType.ButtonMouth1] = "Mouth_05",
        [SoundFXType.BuildingConstruction] = "Building construction",
        [SoundFXType.DoorSlide] = "Doors 2",
        [SoundFXType.CoinJingleMusic] = "Coin_Money w_Music",
        [SoundFXType.CoinJingle] = "Coin_Money",
        [SoundFXType.CoinCheckout] = "Cash bonus doctor",
        [SoundFXType.HospitalPA1] = "PA Female 1",
        [SoundFXType.HospitalPA2] = "PA Female 2",
        [SoundFXType.HospitalPA3] = "PA Female 3",
        [SoundFXType.HospitalPA4] = "PA Female 4",
        [SoundFXType.HospitalPA5] = "PA Female 5",
        [SoundFXType.FemaleSelection1] = "People/Female/Selection/Patient select female 1",
        [SoundFXType.FemaleSelection2] = "People/Female/Selection/Patient select female 2",
        [SoundFXType.FemaleSelection3] = "People/Female/Selection/Patient select female 3",
        [SoundFXType.FemaleSelection4] = "People/Female/Selection/Patient select female 4",
        [SoundFXType.MaleSelection1] = "People/Male/Selection/Patient select male 1",
        [SoundFXType.MaleSelection2] = "People/Male/Selection/Patient select male 2",
        [SoundFXType.MaleSelection3] = "People/Male/Selection/Patient select male 3",
        [SoundFXType.MaleSelection4] = "People/Male/Selection/Patient select male 4",
        [SoundFXType.ItemAdd1] = "Add item to package High1",
        [SoundFXType.ItemAdd2] = "Add item to package High2",
        [SoundFXType.ItemAdd3] = "Add item to package High3",
        [SoundFXType.ItemClick1] = "Add item to package Low1",
        [SoundFXType.ItemClick2] = "Add item to package Low2",
        [SoundFXType.ItemClick3] = "Add item to package Medium1",
        [SoundFXType.ItemClick4] = "Add item to package Medium2",
        [SoundFXType.WhPackageOrdered] = "Open supply store new",
        [SoundFXType.WhPackageOpened] = "Order package",
        [SoundFXType.WhPackageArrived] = "Package arrived",
        [SoundFXType.PatientHealed] = "Patient healed",
        [SoundFXType.BenchPlacement] = "Bench build",
        [SoundFXType.QuestCompleted] = "Quest completed",
        [SoundFXType.QuestCompletedChoir] = "Quest completed choir",
        [SoundFXType.FireDoctor] = "Fire doctor",
        [SoundFXType.SimpleBlip] = "Hire doctor",
        [SoundFXType.RestDoctor1] = "Send doctor to rest",
        [SoundFXType.RestDoctor2] = "Send doctor to rest v2",
        [SoundFXType.DoctorBackToWork] = "Call doctor from rest",
        [SoundFXType.InvalidPlacement] = "Invalid place for room",
        [SoundFXType.RoomPlacement] = "Room placement",
        [SoundFXType.PatientGivenCure] = "Patient takes the medicine",
        [SoundFXType.DialogCompleted] = "Present received",
        [SoundFXType.Popup3] = "Popup 3",
    };

    /// <summary>
    /// Picked from by the person's gender; a gender without an entry plays nothing. The picks ask
    /// for the automatic volume, which is 0.65 for these types wherever the person stands.
    /// </summary>
    public static readonly IReadOnlyDictionary<PersonGender, SoundFXType[]> PersonSelectionSounds = new Dictionary<PersonGender, SoundFXType[]>
    {
        [PersonGender.Male] = [SoundFXType.MaleSelection1, SoundFXType.MaleSelection2, SoundFXType.MaleSelection3, SoundFXType.MaleSelection4],
        [PersonGender.Female] = [SoundFXType.FemaleSelection1, SoundFXType.FemaleSelection2, SoundFXType.FemaleSelection3, SoundFXType.FemaleSelection4],
    };

    /// <summary>
    /// One is picked at random per added item. Keep at least one entry, since the pick indexes the
    /// array without checking for an empty one.
    /// </summary>
    public static readonly SoundFXType[] WhItemAddSounds = [SoundFXType.ItemAdd1, SoundFXType.ItemAdd2, SoundFXType.ItemAdd3];

    /// <summary>
    /// Played when an item is removed, despite the name; it must not be empty either.
    /// </summary>
    public static readonly SoundFXType[] WhItemClickSounds = [SoundFXType.ItemClick1, SoundFXType.ItemClick2, SoundFXType.ItemClick3, SoundFXType.ItemClick4];

    /// <summary>
    /// When the announcement timer runs out one of these is picked, and its clip's length sets the
    /// next wait: a 6 s clip with a random draw of 0.5 gives 6 + 25 + 10 = 41 s.
    /// </summary>
    static readonly SoundFXType[] paSystemSounds = [SoundFXType.HospitalPA1, SoundFXType.HospitalPA2, SoundFXType.HospitalPA3, SoundFXType.HospitalPA4, SoundFXType.HospitalPA5];

    /// <summary>
    /// Played in this order, wrapping to the first. The index starts at -1 after loading, so the
    /// first step lands on 0. Loading pauses one real second after each name, so a longer list
    /// delays the first track.
    /// </summary>
    public static readonly string[] MusicTrackNames = ["Main loop 1 MASTER simple"];

    /// <summary>
    /// Joined directly to the clip name, so the closing slash is needed; a name may itself hold
    /// subfolders.
    /// </summary>
    public const string SoundFxFolder = "Audio/SoundFX/";
    /// <summary>
    /// The track name replaces {0} through string.Format.
    /// </summary>
    public const string MusicPathPattern = "Audio/Music/{0}";
    /// <summary>
    /// Loaded as a whole folder, so the ambience clips are not listed by name in code.
    /// </summary>
    public const string BackgroundTracksFolder = "Audio/Background";
    /// <summary>
    /// Source volume while music is on; muting sets 0 instead.
    /// </summary>
    public const float DefaultMusicVolume = 0.5f;
    /// <summary>
    /// Applies to the hall clips only; announcements get their own volume scale.
    /// </summary>
    public const float DefaultBGNoiseVolume = 0.45f;
}
