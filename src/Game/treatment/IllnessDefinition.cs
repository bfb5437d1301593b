/*
 * Holds the illness data and finds a record by its type. Regular and Special turn each row into a
 * record, the array gathers the records, and BuildLookup indexes them in the dictionary that
 * TryGet and IsRegularIllnessType read. Static fields are set in the order they are written, so
 * the rows must stay above the array and the array above the dictionary. A new illness needs both
 * a row and an entry in the array, or neither All nor the lookup will have it. The static usings
 * let the rows name rooms, symptoms and medicines without their enum's name.
 */
using static RoomType;
using static SpecialSymptomType;
using static WarehouseItemType;

/// <summary>
/// The table of all 83 illnesses: 39 regular ones that walk-in and VIP patients bring and that are cured by
/// visiting rooms, and 44 special ones that ambulance patients bring and that the player diagnoses by hand.
/// Built once on first use and never changed; the game reads it through the illness manager.
/// </summary>
public static class IllnessDefinition
{
    // Required reputations of the walk-in illnesses.
    const int Common_Cold_REP = 0;
    /// <summary>
    /// The cold's 0 above is the only zero threshold, so it is the one regular illness a player
    /// without reputation can meet. Raising it would leave such a player with none.
    /// </summary>
    const int Skin_Rash_REP = 5;
    const int Anemia_REP = 10;
    /// <summary>
    /// With a reputation of 50 the player has passed four thresholds: 0, 5, 10 and this 40. The
    /// next one is the flu at 65.
    /// </summary>
    const int HighBloodSugar_REP = 40;
    const int Flu_REP = 65;
    const int Laryngitis_REP = 100;
    const int StrepThroat_REP = 180;
    const int SprainedWrist_REP = 340;
    /// <summary>
    /// Lower than the wrist's 340 just above. The list is not sorted and need not be, because each
    /// row takes its threshold by name.
    /// </summary>
    const int SinusDisease_REP = 300;
    const int SprainedAnkle_REP = 450;
    const int Allergy_REP = 600;
    const int Tuberculosis_REP = 950;
    /// <summary>
    /// Opens before tuberculosis although it stands below it. By value this stretch runs allergy
    /// 600, lung disease 750, intoxication 850, pneumonia 900, tuberculosis 950, fractured nose
    /// 1000.
    /// </summary>
    const int LungDisease_REP = 750;
    const int Intoxication_REP = 850;
    const int Pneumonia_REP = 900;
    const int FracturedNose_REP = 1000;
    const int FracturedRib_REP = 1100;
    const int Arrhythmia_REP = 1400;
    const int Atherosclerosis_REP = 1550;
    const int Anxiety_REP = 1700;
    const int Insomnia_REP = 1900;
    const int Paranoia_REP = 2100;
    const int EnlargedHeart_REP = 2200;
    const int HeartValveProblem_REP = 2500;
    const int Appendicitis_REP = 2700;
    const int Diarrhea_REP = 2900;
    const int Gallstones_REP = 3500;
    const int Prinzmetal_REP = 4500;
    /// <summary>
    /// The widest early gap lies below this value: after thyroiditis at 5750 no further regular
    /// illness opens until 12000.
    /// </summary>
    const int astigmatism_REP = 12000;
    const int glaucoma_REP = 12500;
    const int dermatitis_REP = 15000;
    const int skininfection_REP = 17500;
    /// <summary>
    /// This and thyroiditis follow Prinzmetal's 4500 by value, so both open long before the eye and
    /// skin illnesses listed above them.
    /// </summary>
    const int kidneydisease_REP = 5500;
    const int thyroiditis_REP = 5750;
    const int coronaryarterydisease_REP = 20000;
    const int pulmonaryfibrosis_REP = 20500;
    const int keloidscar_REP = 21500;
    /// <summary>
    /// The highest threshold of the table; a player who has reached it has all 39 regular illnesses
    /// open.
    /// </summary>
    const int thrombus_REP = 22500;
    /// <summary>
    /// By value it falls between pulmonary fibrosis at 20500 and the keloid scar at 21500.
    /// </summary>
    const int cataract_REP = 21000;

    // Walk-in illnesses: every route starts at the GP office and ends in the room that cures.
    static readonly Illness commonCold = Regular(IllnessType.CommonCold, "ILLNESS_DEF_COMMONCOLD_NAME",
        requiredReputation: Common_Cold_REP, startingHealth: 65, lossInterval: 5f,
        rooms: [GP, Pharmacy], cures: [Booster_HerbalTea, Booster_Vitamins]);
    /// <summary>
    /// The longest loss interval of the regular rows. Regular fixes the loss at one point, so 65
    /// health at 6 seconds a point lasts about 390 seconds, against 65 × 5 = 325 for the cold,
    /// before the patient's spread and the cure-rate stretch. Starting health and interval have to
    /// be balanced together for this reason.
    /// </summary>
    static readonly Illness skinRash = Regular(IllnessType.SkinRash, "ILLNESS_DEF_SKINRASH_NAME",
        requiredReputation: Skin_Rash_REP, startingHealth: 65, lossInterval: 6f,
        rooms: [GP, Pharmacy], cures: [Booster_Bandages, Booster_Vitamins]);
    /// <summary>
    /// The order of the rooms matters: TreatmentRoomType takes the last one, so a room added at the
    /// end moves the cure there, while one added in the middle only lengthens the route. The order
    /// of the cures has no effect, since IsCureEffective looks for any match.
    /// </summary>
    static readonly Illness flu = Regular(IllnessType.Flu, "ILLNESS_DEF_FLU_NAME",
        requiredReputation: Flu_REP, startingHealth: 65, lossInterval: 5f,
        rooms: [GP, Lab, TreatmentRoom], cures: [Booster_Antibiotics, Booster_HerbalTea, Booster_Vitamins]);
    /// <summary>
    /// Opens at 10, before the flu above it at 65: the rows do not follow the order of reputation.
    /// </summary>
    static readonly Illness anemia = Regular(IllnessType.Anemia, "ILLNESS_DEF_ANEMIA_NAME",
        requiredReputation: Anemia_REP, startingHealth: 65, lossInterval: 4.5f,
        rooms: [GP, Lab, Pharmacy], cures: [Booster_BloodBag, Booster_Infusion, Booster_Vitamins]);
    /// <summary>
    /// The key says HIGHSUGAR where the type says HighBloodSugar. Name keys are therefore written
    /// out in each row and cannot be worked out from the type.
    /// </summary>
    static readonly Illness highBloodSugar = Regular(IllnessType.HighBloodSugar, "ILLNESS_DEF_HIGHSUGAR_NAME",
        requiredReputation: HighBloodSugar_REP, startingHealth: 65, lossInterval: 5f,
        rooms: [GP, Lab, TreatmentRoom], cures: [Booster_Infusion, Booster_HerbalTea]);
    /// <summary>
    /// Lower starting health and a shorter interval work together here: 55 × 3.3 gives about 181
    /// seconds, little more than half of the flu's 325.
    /// </summary>
    static readonly Illness intoxication = Regular(IllnessType.Intoxication, "ILLNESS_DEF_INTOXICATION_NAME",
        requiredReputation: Intoxication_REP, startingHealth: 55, lossInterval: 3.3f,
        rooms: [GP, Lab, Ward], cures: [Booster_Infusion, Booster_HerbalTea, Booster_BloodBag]);
    static readonly Illness laryngitis = Regular(IllnessType.Laryngitis, "ILLNESS_DEF_LARYNGITIS_NAME",
        requiredReputation: Laryngitis_REP, startingHealth: 60, lossInterval: 3.33f,
        rooms: [GP, ORL, Pharmacy], cures: [Booster_HerbalTea, Booster_Vitamins, Booster_Painkillers]);
    /// <summary>
    /// Each room of the route has to be placed for GetMissingRooms to return nothing. A hospital
    /// with only a GP office and a pharmacy gets Lab and ORL back for this row, in that order.
    /// </summary>
    static readonly Illness strepThroat = Regular(IllnessType.StrepThroat, "ILLNESS_DEF_STREPTHROAT_NAME",
        requiredReputation: StrepThroat_REP, startingHealth: 60, lossInterval: 3.4f,
        rooms: [GP, Lab, ORL, Pharmacy], cures: [Booster_Antibiotics, Booster_HerbalTea, Booster_Painkillers]);
    /// <summary>
    /// ORL comes before the Ward, so it is only a stop on the way; the cure happens in the Ward.
    /// </summary>
    static readonly Illness fracturedNose = Regular(IllnessType.FracturedNose, "ILLNESS_DEF_FRACTUREDNOSE_NAME",
        requiredReputation: FracturedNose_REP, startingHealth: 55, lossInterval: 2.75f,
        rooms: [GP, XRay, ORL, Ward], cures: [Booster_Bandages, Booster_Painkillers]);
    static readonly Illness sinusDisease = Regular(IllnessType.SinusDisease, "ILLNESS_DEF_SINUSDISEASE_NAME",
        requiredReputation: SinusDisease_REP, startingHealth: 55, lossInterval: 2.5f,
        rooms: [GP, XRay, ORL, Pharmacy], cures: [Booster_HerbalTea, Booster_Painkillers, Booster_Antibiotics]);
    static readonly Illness sprainedWrist = Regular(IllnessType.SprainedWrist, "ILLNESS_DEF_SPRAINEDWRIST_NAME",
        requiredReputation: SprainedWrist_REP, startingHealth: 55, lossInterval: 2.25f,
        rooms: [GP, XRay, TreatmentRoom], cures: [Booster_Bandages, Booster_Painkillers]);
    /// <summary>
    /// Same route, medicines and starting health as the sprained wrist. The difference is the pace,
    /// 55 × 1.75 or about 96 seconds against about 124, and the higher reputation.
    /// </summary>
    static readonly Illness sprainedAnkle = Regular(IllnessType.SprainedAnkle, "ILLNESS_DEF_SPRAINEDANKLE_NAME",
        requiredReputation: SprainedAnkle_REP, startingHealth: 55, lossInterval: 1.75f,
        rooms: [GP, XRay, TreatmentRoom], cures: [Booster_Bandages, Booster_Painkillers]);
    /// <summary>
    /// Loses health exactly as fast as the sprained ankle, but the Ward cures it instead of the
    /// treatment room.
    /// </summary>
    static readonly Illness fracturedRib = Regular(IllnessType.FracturedRib, "ILLNESS_DEF_FRACTUREDRIB_NAME",
        requiredReputation: FracturedRib_REP, startingHealth: 55, lossInterval: 1.75f,
        rooms: [GP, XRay, Ward], cures: [Booster_Bandages, Booster_Painkillers]);
    /// <summary>
    /// The higher starting health softens the short interval: 65 × 1.35 is about 88 seconds, where
    /// 55 would leave about 74.
    /// </summary>
    static readonly Illness allergy = Regular(IllnessType.Allergy, "ILLNESS_DEF_ALLERGY_NAME",
        requiredReputation: Allergy_REP, startingHealth: 65, lossInterval: 1.35f,
        rooms: [GP, Pulmo, Pharmacy], cures: [Booster_Vitamins, Booster_HerbalTea, Booster_Syringe]);
    /// <summary>
    /// The only regular route that ends in Pulmo, so here that room cures, while in the other
    /// routes that pass through it, it is a stop before the last room. Adding a room after it would
    /// take the cure away from it.
    /// </summary>
    static readonly Illness tuberculosis = Regular(IllnessType.Tuberculosis, "ILLNESS_DEF_TUBERCULOSIS_NAME",
        requiredReputation: Tuberculosis_REP, startingHealth: 55, lossInterval: 1.88f,
        rooms: [GP, Lab, XRay, Pulmo], cures: [Booster_Antibiotics, Booster_Infusion, Booster_Syringe]);
    /// <summary>
    /// Four rooms have to be visited on 55 × 1.2 = 66 seconds of health, before the spread and the
    /// stretch.
    /// </summary>
    static readonly Illness pneumonia = Regular(IllnessType.Pneumonia, "ILLNESS_DEF_PNEUMONIA_NAME",
        requiredReputation: Pneumonia_REP, startingHealth: 55, lossInterval: 1.2f,
        rooms: [GP, XRay, Pulmo, Ward], cures: [Booster_Antibiotics, Booster_Infusion, Booster_Syringe]);
    /// <summary>
    /// Shares its first three rooms with pneumonia; only the last one differs, and with it the
    /// place of the cure, Pharmacy instead of Ward.
    /// </summary>
    static readonly Illness lungDisease = Regular(IllnessType.LungDisease, "ILLNESS_DEF_LUNGDISEASE_NAME",
        requiredReputation: LungDisease_REP, startingHealth: 55, lossInterval: 1.4f,
        rooms: [GP, XRay, Pulmo, Pharmacy], cures: [Booster_Painkillers, Booster_Infusion, Booster_Syringe]);
    static readonly Illness insomnia = Regular(IllnessType.Insomnia, "ILLNESS_DEF_INSOMNIA_NAME",
        requiredReputation: Insomnia_REP, startingHealth: 55, lossInterval: 1.05f,
        rooms: [GP, Psychologist, Ward], cures: [Booster_Antidepressants, Booster_HerbalTea]);
    /// <summary>
    /// Loses health at the same pace as insomnia but starts ten points higher, which gives about 68
    /// seconds instead of 58.
    /// </summary>
    static readonly Illness anxiety = Regular(IllnessType.Anxiety, "ILLNESS_DEF_ANXIETY_NAME",
        requiredReputation: Anxiety_REP, startingHealth: 65, lossInterval: 1.05f,
        rooms: [GP, Psychologist, Pharmacy], cures: [Booster_Antidepressants, Booster_HerbalTea]);
    /// <summary>
    /// With an interval of one second, the starting health is also the time in seconds: 60 points
    /// last 60 seconds.
    /// </summary>
    static readonly Illness paranoia = Regular(IllnessType.Paranoia, "ILLNESS_DEF_PARANOIA_NAME",
        requiredReputation: Paranoia_REP, startingHealth: 60, lossInterval: 1f,
        rooms: [GP, Psychologist, Pharmacy], cures: [Booster_Antidepressants, Booster_Painkillers]);
    static readonly Illness arrhythmia = Regular(IllnessType.Arrhythmia, "ILLNESS_DEF_ARRHYTHMIA_NAME",
        requiredReputation: Arrhythmia_REP, startingHealth: 65, lossInterval: 1.2f,
        rooms: [GP, Cardiologist, Pharmacy], cures: [Booster_Vitamins, Booster_HerbalTea]);
    /// <summary>
    /// Shares route and medicines with the heart valve problem below. Their times nearly agree as
    /// well: 55 × 1 = 55 seconds here and 60 × 0.9 = 54 there.
    /// </summary>
    static readonly Illness enlargedHeart = Regular(IllnessType.EnlargedHeart, "ILLNESS_DEF_ENLARGEDHEART_NAME",
        requiredReputation: EnlargedHeart_REP, startingHealth: 55, lossInterval: 1f,
        rooms: [GP, XRay, Cardiologist, OperatingRoom], cures: [Booster_Vitamins, Booster_HerbalTea]);
    /// <summary>
    /// Follows the enlarged heart's route up to the cardiologist but ends in the Pharmacy, so this
    /// heart illness can be cured without an operating room.
    /// </summary>
    static readonly Illness atherosclerosis = Regular(IllnessType.Atherosclerosis, "ILLNESS_DEF_ATHEROSCLEROSIS_NAME",
        requiredReputation: Atherosclerosis_REP, startingHealth: 55, lossInterval: 1.05f,
        rooms: [GP, XRay, Cardiologist, Pharmacy], cures: [Booster_Vitamins, Booster_HerbalTea]);
    static readonly Illness heartValveProblem = Regular(IllnessType.HeartValveProblem, "ILLNESS_DEF_HEARTVALVE_NAME",
        requiredReputation: HeartValveProblem_REP, startingHealth: 60, lossInterval: 0.9f,
        rooms: [GP, XRay, Cardiologist, OperatingRoom], cures: [Booster_Vitamins, Booster_HerbalTea]);
    /// <summary>
    /// The Ward cures, not the operating room, because it is the last stop. TreatmentRoomType
    /// returns Ward for this row.
    /// </summary>
    static readonly Illness appendicitis = Regular(IllnessType.Appendicitis, "ILLNESS_DEF_APPENDICITIS_NAME",
        requiredReputation: Appendicitis_REP, startingHealth: 60, lossInterval: 0.9f,
        rooms: [GP, Gastro, OperatingRoom, Ward], cures: [Booster_Syringe, Booster_Bandages]);
    /// <summary>
    /// Starts at 70, the highest starting health of the regular rows, shared with thyroiditis.
    /// </summary>
    static readonly Illness diarrhea = Regular(IllnessType.Diarrhea, "ILLNESS_DEF_DIARRHEA_NAME",
        requiredReputation: Diarrhea_REP, startingHealth: 70, lossInterval: 0.9f,
        rooms: [GP, Gastro, Pharmacy], cures: [Booster_Infusion, Booster_HerbalTea]);
    /// <summary>
    /// One of three routes with five rooms, the longest in the table; the others are the cataract
    /// and the thrombus. About 52 seconds of health have to cover all five.
    /// </summary>
    static readonly Illness gallstones = Regular(IllnessType.Gallstones, "ILLNESS_DEF_GALLSTONES_NAME",
        requiredReputation: Gallstones_REP, startingHealth: 55, lossInterval: 0.95f,
        rooms: [GP, Lab, Gastro, MRI, OperatingRoom], cures: [Booster_Painkillers, Booster_HerbalTea]);
    /// <summary>
    /// 55 × 0.8 gives 44 seconds, the shortest time of the regular rows, reached again by the
    /// cataract and the thrombus.
    /// </summary>
    static readonly Illness prinzmetal = Regular(IllnessType.Prinzmetal, "ILLNESS_DEF_PRINZMETAL_NAME",
        requiredReputation: Prinzmetal_REP, startingHealth: 55, lossInterval: 0.8f,
        rooms: [GP, Cardiologist, MRI, Pharmacy], cures: [Booster_Vitamins, Booster_HerbalTea]);
    static readonly Illness astigmatism = Regular(IllnessType.Astigmatism, "ILLNESS_DEF_ASTIGMATISM_NAME",
        requiredReputation: astigmatism_REP, startingHealth: 55, lossInterval: 0.85f,
        rooms: [GP, Ophtamology, Pharmacy], cures: [Booster_Antidepressants, Booster_Syringe]);
    /// <summary>
    /// ORL is an extra stop between the eye room and the Ward, so a hospital with the other three
    /// rooms still gets it from GetMissingRooms.
    /// </summary>
    static readonly Illness glaucoma = Regular(IllnessType.Glaucoma, "ILLNESS_DEF_GLAUCOMA_NAME",
        requiredReputation: glaucoma_REP, startingHealth: 55, lossInterval: 0.9f,
        rooms: [GP, Ophtamology, ORL, Ward], cures: [Booster_Painkillers, Booster_Syringe]);
    static readonly Illness dermatitis = Regular(IllnessType.Dermatitis, "ILLNESS_DEF_DERMATITIS_NAME",
        requiredReputation: dermatitis_REP, startingHealth: 60, lossInterval: 0.8f,
        rooms: [GP, Dermatology, TreatmentRoom], cures: [Booster_Bandages, Booster_Antidepressants]);
    static readonly Illness skininfection = Regular(IllnessType.SkinInfection, "ILLNESS_DEF_SKININFECTION_NAME",
        requiredReputation: skininfection_REP, startingHealth: 55, lossInterval: 0.9f,
        rooms: [GP, Lab, Dermatology, Ward], cures: [Booster_Bandages, Booster_Painkillers]);
    /// <summary>
    /// Stands among illnesses that open at 12000 and more, but its own threshold is 5500, so its
    /// Ultrasound room is wanted much earlier than its place here suggests.
    /// </summary>
    static readonly Illness kidneydisease = Regular(IllnessType.KidneyDisease, "ILLNESS_DEF_KIDNEYDISEASE_NAME",
        requiredReputation: kidneydisease_REP, startingHealth: 55, lossInterval: 0.9f,
        rooms: [GP, Ultrasound, Gastro, TreatmentRoom], cures: [Booster_BloodBag, Booster_Infusion]);
    /// <summary>
    /// The shortest interval of the regular rows, offset by the highest starting health: 70 × 0.75
    /// is 52.5 seconds, more than the 44 of Prinzmetal.
    /// </summary>
    static readonly Illness thyroiditis = Regular(IllnessType.Thyroiditis, "ILLNESS_DEF_THYROIDITIS_NAME",
        requiredReputation: thyroiditis_REP, startingHealth: 70, lossInterval: 0.75f,
        rooms: [GP, ORL, Ultrasound, Pharmacy], cures: [Booster_Vitamins, Booster_HerbalTea]);
    /// <summary>
    /// The key shortens the name to COR_ARTERY_DISEASE. Only its _NAME ending matters to the code
    /// here, because DescriptionKeyFor swaps that ending to get the description key.
    /// </summary>
    static readonly Illness coronaryarterydisease = Regular(IllnessType.CoronaryArtery, "ILLNESS_DEF_COR_ARTERY_DISEASE_NAME",
        requiredReputation: coronaryarterydisease_REP, startingHealth: 55, lossInterval: 0.9f,
        rooms: [GP, CT, Cardiologist, OperatingRoom], cures: [Booster_BloodBag, Booster_Infusion, Booster_HerbalTea]);
    static readonly Illness pulmonaryfibrosis = Regular(IllnessType.PulmonaryFibrosis, "ILLNESS_DEF_PULM_FIBROSIS_NAME",
        requiredReputation: pulmonaryfibrosis_REP, startingHealth: 55, lossInterval: 0.85f,
        rooms: [GP, Pulmo, CT, OperatingRoom], cures: [Booster_BloodBag, Booster_Antibiotics]);
    /// <summary>
    /// Needs Ophtamology, Ultrasound and Laser before the Pharmacy cures, with the same 44 seconds
    /// of health as Prinzmetal's shorter route.
    /// </summary>
    static readonly Illness cataract = Regular(IllnessType.Cataract, "ILLNESS_DEF_CATARACT_NAME",
        requiredReputation: cataract_REP, startingHealth: 55, lossInterval: 0.8f,
        rooms: [GP, Ophtamology, Ultrasound, Laser, Pharmacy], cures: [Booster_Painkillers, Booster_Infusion, Booster_Syringe]);
    static readonly Illness keloidscar = Regular(IllnessType.KeloidScar, "ILLNESS_DEF_KELOID_SCAR_NAME",
        requiredReputation: keloidscar_REP, startingHealth: 55, lossInterval: 0.85f,
        rooms: [GP, Dermatology, Laser, Ward], cures: [Booster_Antidepressants, Booster_BloodBag]);
    /// <summary>
    /// The treatment room is the last but one stop here, so unlike for the flu it does not cure;
    /// the Ward does.
    /// </summary>
    static readonly Illness thrombus = Regular(IllnessType.Thrombus, "ILLNESS_DEF_THROMBUS_NAME",
        requiredReputation: thrombus_REP, startingHealth: 55, lossInterval: 0.8f,
        rooms: [GP, Cardiologist, Laser, TreatmentRoom, Ward], cures: [Booster_Painkillers, Booster_BloodBag, Booster_Syringe]);

    // Special illnesses, diagnosed by hand: four symptoms each and the room that treats them once diagnosed.
    static readonly SpecialIllness Special_Whooping_Cough = Special(IllnessType.Special_Whooping_Cough, "ILLNESS_DEF_SPECIAL_WHOOPINGCOUGH_NAME",
        symptoms: [Runny_Nose, Fatigue, Fever, Cough], treatmentRoom: Pharmacy);
    /// <summary>
    /// The only special row with RoomType.None; the other 43 name the Pharmacy. Code that reads a
    /// special illness's treatment room therefore cannot count on getting a real room.
    /// </summary>
    static readonly SpecialIllness Special_Flu = Special(IllnessType.Special_Flu, "ILLNESS_DEF_SPECIAL_FLU_NAME",
        symptoms: [Muscle_Pain, Fever, Virus, Cough], treatmentRoom: RoomType.None);
    /// <summary>
    /// A record of its own beside the regular tuberculosis, as with the flu, anemia, laryngitis,
    /// pneumonia and anxiety. The types differ, so the lookup keeps both and IllnessComparer treats
    /// them as two illnesses.
    /// </summary>
    static readonly SpecialIllness Special_Tuberculosis = Special(IllnessType.Special_Tuberculosis, "ILLNESS_DEF_SPECIAL_TUBERCULOSIS_NAME",
        symptoms: [Fever, Bacteria, Cough, Chest_Cloud], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Alergy = Special(IllnessType.Special_Alergy, "ILLNESS_DEF_SPECIAL_ALERGY_NAME",
        symptoms: [Runny_Nose, Nausea, Cough, Shortness_of_Breath], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Anemia = Special(IllnessType.Special_Anemia, "ILLNESS_DEF_SPECIAL_ANEMIA_NAME",
        symptoms: [Fatigue, Iron_Deficiency, Shortness_of_Breath, Dizziness], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Malaria = Special(IllnessType.Special_Malaria, "ILLNESS_DEF_SPECIAL_MALARIA_NAME",
        symptoms: [Vomiting, Headache, Fever, Chills], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Acid_Reflux = Special(IllnessType.Special_Acid_Reflux, "ILLNESS_DEF_SPECIAL_ACIDREFLUX_NAME",
        symptoms: [Cough, Sore_Throat, Difficulty_Swallowing, Abdomen_Cloud], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Bronchitis = Special(IllnessType.Special_Bronchitis, "ILLNESS_DEF_SPECIAL_BRONCHITIS_NAME",
        symptoms: [Fatigue, Fever, Cough, Shortness_of_Breath], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Angina = Special(IllnessType.Special_Angina, "ILLNESS_DEF_SPECIAL_ANGINA_NAME",
        symptoms: [Fatigue, Sweating, Shortness_of_Breath, Chest_Pain], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Hepatitis = Special(IllnessType.Special_Hepatitis, "ILLNESS_DEF_SPECIAL_HEPATITIS_NAME",
        symptoms: [Vomiting, Fatigue, Sweating, Shortness_of_Breath], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Meningitis = Special(IllnessType.Special_Meningitis, "ILLNESS_DEF_SPECIAL_MENINGITIS_NAME",
        symptoms: [Fatigue, Sweating, Shortness_of_Breath, Chest_Pain], treatmentRoom: Pharmacy);
    /// <summary>
    /// Shares vomiting, headache and fever with malaria; muscle pain in place of chills is the one
    /// difference in their symptoms.
    /// </summary>
    static readonly SpecialIllness Special_Yellow_Fever = Special(IllnessType.Special_Yellow_Fever, "ILLNESS_DEF_SPECIAL_YELLOWFEVER_NAME",
        symptoms: [Vomiting, Headache, Muscle_Pain, Fever], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Hypertension = Special(IllnessType.Special_Hypertension, "ILLNESS_DEF_SPECIAL_HYPERTENSION_NAME",
        symptoms: [Fatigue, Headache, Irregular_Heartbeat, Chest_Pain], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Mononucleosis = Special(IllnessType.Special_Mononucleosis, "ILLNESS_DEF_SPECIAL_MONONUCLEOSIS_NAME",
        symptoms: [Fatigue, Headache, Fever, Sore_Throat], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Laryngitis = Special(IllnessType.Special_Laryngitis, "ILLNESS_DEF_SPECIAL_LARYNGITIS_NAME",
        symptoms: [Cough, Sore_Throat, Hoarseness, Throat_Cloud], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Pneumonia = Special(IllnessType.Special_Pneumonia, "ILLNESS_DEF_SPECIAL_PNEUMONIA_NAME",
        symptoms: [Fever, Cough, Difficulty_Breathing, Chest_Cloud], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Anxiety = Special(IllnessType.Special_Anxiety, "ILLNESS_DEF_SPECIAL_ANXIETY_NAME",
        symptoms: [Sweating, Rapid_Heartbeat, Shortness_of_Breath, Panic], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Neurocysticercosis = Special(IllnessType.Special_Neurocysticercosis, "ILLNESS_DEF_SPECIAL_NEUROCYSTICERCOSIS_NAME",
        symptoms: [Headache, Nausea, Abdominal_Pain, Confusion], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Echovirus = Special(IllnessType.Special_Echovirus, "ILLNESS_DEF_SPECIAL_ECHOVIRUS_NAME",
        symptoms: [Vomiting, Headache, Chills, Virus], treatmentRoom: Pharmacy);
    /// <summary>
    /// The key spells ANTRAX where the type says Anthrax. The text is looked up by this exact key,
    /// so the spelling here and in the translations can only change together.
    /// </summary>
    static readonly SpecialIllness Special_Anthrax = Special(IllnessType.Special_Anthrax, "ILLNESS_DEF_SPECIAL_ANTRAX_NAME",
        symptoms: [Muscle_Pain, Fever, Difficulty_Swallowing, Shortness_of_Breath], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Heart_failure = Special(IllnessType.Special_Heart_failure, "ILLNESS_DEF_SPECIAL_HEARTFAILURE_NAME",
        symptoms: [Fatigue, Irregular_Heartbeat, Shortness_of_Breath, Wheezing], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Toxoplasmosis = Special(IllnessType.Special_Toxoplasmosis, "ILLNESS_DEF_SPECIAL_TOXOPLASMOSIS_NAME",
        symptoms: [Muscle_Pain, Fever, Swollen_Glands, Sore_Throat], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Serotonin_syndrome = Special(IllnessType.Special_Serotonin_syndrome, "ILLNESS_DEF_SPECIAL_SEROTONIN_NAME",
        symptoms: [Sweating, Rapid_Heartbeat, Confusion, Restlessnes], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Brucellosis = Special(IllnessType.Special_Brucellosis, "ILLNESS_DEF_SPECIAL_BRUCELLOSIS_NAME",
        symptoms: [Muscle_Pain, Chills, Sweating, Loss_of_Appetite], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Bubonic_plague = Special(IllnessType.Special_Bubonic_plague, "ILLNESS_DEF_SPECIAL_BUBONICPLAGUE_NAME",
        symptoms: [Vomiting, Chills, Abdominal_Pain, Diarrhea], treatmentRoom: Pharmacy);
    /// <summary>
    /// Differs from the bubonic plague above in one symptom, nausea instead of chills. Changing
    /// either row can make the two sets equal.
    /// </summary>
    static readonly SpecialIllness Special_Coeliac_disease = Special(IllnessType.Special_Coeliac_disease, "ILLNESS_DEF_SPECIAL_COELIAC_NAME",
        symptoms: [Vomiting, Nausea, Abdominal_Pain, Diarrhea], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Takayasus_arteritis = Special(IllnessType.Special_Takayasus_arteritis, "ILLNESS_DEF_SPECIAL_TAKAYASUS_NAME",
        symptoms: [Fatigue, Fever, Shortness_of_Breath, Confusion], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Histoplasmosis = Special(IllnessType.Special_Histoplasmosis, "ILLNESS_DEF_SPECIAL_HISTOPLASMOSIS_NAME",
        symptoms: [Chills, Cough, Shortness_of_Breath, Chest_Pain], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Ergotism = Special(IllnessType.Special_Ergotism, "ILLNESS_DEF_SPECIAL_ERGOTISM_NAME",
        symptoms: [Muscle_Pain, Nausea, Fungal_Infection, Confusion], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Mycoplasma = Special(IllnessType.Special_Mycoplasma, "ILLNESS_DEF_SPECIAL_MYCOPLASMA_NAME",
        symptoms: [Headache, Fever, Bacteria, Sore_Throat], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Heat_stroke = Special(IllnessType.Special_Heat_stroke, "ILLNESS_DEF_SPECIAL_HEATSTROKE_NAME",
        symptoms: [Headache, Nausea, Rapid_Heartbeat, Dizziness], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Measles = Special(IllnessType.Special_Measles, "ILLNESS_DEF_SPECIAL_MEASLES_NAME",
        symptoms: [Runny_Nose, Skin_Rash, Fever, Sore_Throat], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Nephroptosis = Special(IllnessType.Special_Nephroptosis, "ILLNESS_DEF_SPECIAL_NEPHROPTOSIS_NAME",
        symptoms: [Nausea, Chills, High_Blood_Pressure, Abdomen_Cloud], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Chagas_disease = Special(IllnessType.Special_Chagas_disease, "ILLNESS_DEF_SPECIAL_CHAGAS_NAME",
        symptoms: [Vomiting, Skin_Rash, Parasite, Swollen_Glands], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Air_embolism = Special(IllnessType.Special_Air_embolism, "ILLNESS_DEF_SPECIAL_AIREMBOLISM_NAME",
        symptoms: [Muscle_Pain, Difficulty_Breathing, Chest_Cloud, Confusion], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Melioidosis = Special(IllnessType.Special_Melioidosis, "ILLNESS_DEF_SPECIAL_MELIOIDOSIS_NAME",
        symptoms: [Fever, Bacteria, Cough, Shortness_of_Breath], treatmentRoom: Pharmacy);
    /// <summary>
    /// Differs from melioidosis above only in the second symptom, a fungal infection instead of
    /// bacteria.
    /// </summary>
    static readonly SpecialIllness Special_Sporotrichosis = Special(IllnessType.Special_Sporotrichosis, "ILLNESS_DEF_SPECIAL_SPOROTRICHOSIS_NAME",
        symptoms: [Fever, Fungal_Infection, Cough, Shortness_of_Breath], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Sarcoidosis = Special(IllnessType.Special_Sarcoidosis, "ILLNESS_DEF_SPECIAL_SARCOIDOSIS_NAME",
        symptoms: [Fatigue, Fever, Swollen_Glands, Wheezing], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Blastomycosis = Special(IllnessType.Special_Blastomycosis, "ILLNESS_DEF_SPECIAL_BLASTOMYCOSIS_NAME",
        symptoms: [Fatigue, Muscle_Pain, Fever, Fungal_Infection], treatmentRoom: Pharmacy);
    /// <summary>
    /// The key is spelled CHRONSDISEASE, unlike the type, and has to match the translations letter
    /// for letter.
    /// </summary>
    static readonly SpecialIllness Special_Crohns_disease = Special(IllnessType.Special_Crohns_disease, "ILLNESS_DEF_SPECIAL_CHRONSDISEASE_NAME",
        symptoms: [Fatigue, Fever, Abdominal_Pain, Diarrhea], treatmentRoom: Pharmacy);
    /// <summary>
    /// Shares three symptoms with the row above; the parasite stands where that one has fatigue.
    /// </summary>
    static readonly SpecialIllness Special_Entamoeba = Special(IllnessType.Special_Entamoeba, "ILLNESS_DEF_SPECIAL_ENTAMOEBA_NAME",
        symptoms: [Fever, Parasite, Abdominal_Pain, Diarrhea], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Diphtheria = Special(IllnessType.Special_Diphtheria, "ILLNESS_DEF_SPECIAL_DIPHTHERIA_NAME",
        symptoms: [Bacteria, Swollen_Glands, Sore_Throat, Difficulty_Breathing], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Mucormycosis = Special(IllnessType.Special_Mucormycosis, "ILLNESS_DEF_SPECIAL_MUCORMYCOSIS_NAME",
        symptoms: [Headache, Fever, Fungal_Infection, Confusion], treatmentRoom: Pharmacy);
    static readonly SpecialIllness Special_Typhus = Special(IllnessType.Special_Typhus, "ILLNESS_DEF_SPECIAL_TYPHUS_NAME",
        symptoms: [Headache, Fever, Bacteria, Abdominal_Pain], treatmentRoom: Pharmacy);

    // Every record, in the order above: the table the lookups are built from.
    static readonly Illness[] all =
    [
        commonCold, skinRash, flu, anemia, highBloodSugar, intoxication,
        laryngitis, strepThroat, fracturedNose, sinusDisease, sprainedWrist, sprainedAnkle,
        fracturedRib, allergy, tuberculosis, pneumonia, lungDisease, insomnia,
        anxiety, paranoia, arrhythmia, enlargedHeart, atherosclerosis, heartValveProblem,
        appendicitis, diarrhea, gallstones, prinzmetal, astigmatism, glaucoma,
        dermatitis, skininfection, kidneydisease, thyroiditis, coronaryarterydisease, pulmonaryfibrosis,
        cataract, keloidscar, thrombus,
        Special_Whooping_Cough, Special_Flu, Special_Tuberculosis, Special_Alergy,
        Special_Anemia, Special_Malaria, Special_Acid_Reflux, Special_Bronchitis,
        Special_Angina, Special_Hepatitis, Special_Meningitis, Special_Yellow_Fever,
        Special_Hypertension, Special_Mononucleosis, Special_Laryngitis, Special_Pneumonia,
        Special_Anxiety, Special_Neurocysticercosis, Special_Echovirus, Special_Anthrax,
        Special_Heart_failure, Special_Toxoplasmosis, Special_Serotonin_syndrome, Special_Brucellosis,
        Special_Bubonic_plague, Special_Coeliac_disease, Special_Takayasus_arteritis, Special_Histoplasmosis,
        Special_Ergotism, Special_Mycoplasma, Special_Heat_stroke, Special_Measles,
        Special_Nephroptosis, Special_Chagas_disease, Special_Air_embolism, Special_Melioidosis,
        Special_Sporotrichosis, Special_Sarcoidosis, Special_Blastomycosis, Special_Crohns_disease,
        Special_Entamoeba, Special_Diphtheria, Special_Mucormycosis, Special_Typhus,
    ];

    /// <summary>
    /// Has to stay below the array: placed above it, BuildLookup would find the array still null
    /// and throw, and the whole class would then fail to initialise.
    /// </summary>
    static readonly Dictionary<IllnessType, Illness> byType = BuildLookup();

    /// <summary>Every illness record, the regular ones by type number, then the special ones.</summary>
    public static IReadOnlyList<Illness> All => all;

    /// <summary>
    /// False for a type without a record, and the illness is then null although its type does not
    /// say so, so callers must check the result before they use it.
    /// </summary>
    public static bool TryGet(IllnessType type, out Illness illness) => byType.TryGetValue(type, out illness!);

    /// <summary>Whether the number is one of the regular illnesses (not none, not special, not unknown).</summary>
    public static bool IsRegularIllnessType(IllnessType type) =>
        byType.TryGetValue(type, out var illness) && illness.IllnessClass == IllnessClass.Regular;

    // A regular row: health goes one point at a time, and the description key follows from the name key.
    static Illness Regular(IllnessType type, string nameKey, int requiredReputation, int startingHealth, float lossInterval,
        RoomType[] rooms, WarehouseItemType[] cures) =>
        new(nameKey, DescriptionKeyFor(nameKey), type, startingHealth, lossInterval, 1, requiredReputation, rooms, cures, IllnessClass.Regular);

    /// <summary>
    /// Takes no reputation, starting health, loss interval or cures; a special row consists of its
    /// type, name key, symptoms and treatment room. The constructor wants the name key before the
    /// type, the other way round from the rows.
    /// </summary>
    static SpecialIllness Special(IllnessType type, string nameKey, SpecialSymptomType[] symptoms, RoomType treatmentRoom) =>
        new(nameKey, type, symptoms, treatmentRoom);

    /// <summary>
    /// Cuts the five characters of the ending and adds the new one: ILLNESS_DEF_FLU_NAME becomes
    /// ILLNESS_DEF_FLU_DESC. The comparison is exact and ignores the player's culture. A key
    /// without the ending comes back unchanged, so the description would then show the same text as
    /// the name.
    /// </summary>
    static string DescriptionKeyFor(string nameKey) =>
        nameKey.EndsWith("_NAME", StringComparison.Ordinal) ? nameKey[..^"_NAME".Length] + "_DESC" : nameKey;

    /// <summary>
    /// Runs once, while the static fields are being set. An exception in here reaches the first
    /// user of the class as a TypeInitializationException, and every later use fails the same way.
    /// </summary>
    static Dictionary<IllnessType, Illness> BuildLookup()
    {
        // Sized for all the records at once, so it does not have to grow while it is filled. The
        // comparer given here decides which types count as equal, for the filling and for every
        // later lookup.
        var lookup = new Dictionary<IllnessType, Illness>(all.Length, IllnessTypeComparer.Instance);
        // Add throws on a type that is already there, where assigning through the indexer would
        // silently replace the earlier record. Two rows with the same type, or one record listed
        // twice in the array, therefore show up on first use.
        foreach (var illness in all)
            lookup.Add(illness.IllnessType, illness);
        return lookup;
    }
}
