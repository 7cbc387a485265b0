namespace Tarn.Game.Core.Ids;

/// <summary>Doors: the keys of "Doors_Savedata". "None" means unset and is 1, not 0.</summary>
public enum EDoor
{
    None = 1,
    A2 = 2,
    A3_refrigerator = 3,
    A3_refrigerator_hidden = 4,
    A4 = 5,
    A4_baoxianxiang = 6,
    A5 = 7,
    B2_left = 8,
    B2_right = 9,
    B3_chouti1 = 10,
    B3_chouti2 = 11,
    B = 12,
    C = 13,
    G = 14,
    G1 = 15,
    G3 = 16,
    G4 = 17,
    G5 = 18,
    G6 = 19,
}
