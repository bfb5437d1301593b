// A treatment of the manual cure examines the special symptom of the same number, so one enum names both: the
// treatment of a symptom is the symptom's own value.
global using TreatmentType = SpecialSymptomType;
