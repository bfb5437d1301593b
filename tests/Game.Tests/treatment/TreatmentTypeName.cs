// The manual cure's treatments share the special symptoms' enum (treatment n examines symptom n), as in the game.
global using TreatmentType = SpecialSymptomType;
