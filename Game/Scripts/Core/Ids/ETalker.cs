namespace Tarn.Game.Core.Ids;

/// <summary>Speakers of dialogue lines, offered as choices in the editor; there is no unset name.</summary>
public enum ETalker
{
    A3_CaoMei = 0,
    A5_YangCong = 1,
    E_HuaSheng_Left = 2,
    E_HuaSheng_Right = 3,
    F_XiGua = 4,
    B3_LaJiao = 5,
    B4_YuMi = 6,
    B1_BaiCai = 7,
    G1_WanDou = 8,
    G2_QieZi = 9,
    G6_DaQingChong = 10,
    G7_TuDou = 11,
    G51_LiZi = 12,
    C_JiQiRen = 13,
    G8_DaLaBa = 14,
    Mr_Quorrin = 15,
}
