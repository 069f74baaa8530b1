/*
 * Holds one text record as a nullable string per language code, each paired with an update date.
 * Only the texts carry a protobuf member number, so decoding fills the texts and leaves the dates
 * null until other code sets them. A language absent from the encoded data stays null too, so
 * readers must expect null from either kind of property.
 */
using ProtoBuf;
using QuorData;

namespace Framework.Data;

/// <summary>One text in every supported language, each with the date of its last update.</summary>
[ProtoContract]
public sealed class LocalizedStringData : GameData
{
    /// <summary>
    /// Number 11 although declared first: encoded data identifies a text by its number, not its
    /// position or name, so properties can be reordered, but renumbering would load existing data
    /// into the wrong language.
    /// </summary>
    [ProtoMember(11)]
    public string? GD { get; set; }
    public string? GD_UpdateDate { get; set; }
    [ProtoMember(1)]
    public string? EN { get; set; }
    public string? EN_UpdateDate { get; set; }
    [ProtoMember(2)]
    public string? FR { get; set; }
    public string? FR_UpdateDate { get; set; }
    [ProtoMember(3)]
    public string? DE { get; set; }
    public string? DE_UpdateDate { get; set; }
    [ProtoMember(4)]
    public string? ES { get; set; }
    public string? ES_UpdateDate { get; set; }
    [ProtoMember(5)]
    public string? BR { get; set; }
    public string? BR_UpdateDate { get; set; }
    [ProtoMember(6)]
    public string? IT { get; set; }
    public string? IT_UpdateDate { get; set; }
    [ProtoMember(7)]
    public string? KR { get; set; }
    public string? KR_UpdateDate { get; set; }
    [ProtoMember(8)]
    public string? CN { get; set; }
    public string? CN_UpdateDate { get; set; }
    [ProtoMember(9)]
    public string? JP { get; set; }
    public string? JP_UpdateDate { get; set; }
    [ProtoMember(10)]
    public string? RU { get; set; }
    public string? RU_UpdateDate { get; set; }
    [ProtoMember(12)]
    public string? TH { get; set; }
    public string? TH_UpdateDate { get; set; }
    [ProtoMember(13)]
    public string? VI { get; set; }
    public string? VI_UpdateDate { get; set; }
    [ProtoMember(14)]
    public string? AR { get; set; }
    public string? AR_UpdateDate { get; set; }
    [ProtoMember(15)]
    public string? IN { get; set; }
    public string? IN_UpdateDate { get; set; }
    [ProtoMember(16)]
    public string? TR { get; set; }
    public string? TR_UpdateDate { get; set; }
    [ProtoMember(17)]
    public string? TW { get; set; }
    public string? TW_UpdateDate { get; set; }
    /// <summary>
    /// Numbers 1 to 18 are all taken in this class, so another language needs an unused one.
    /// </summary>
    [ProtoMember(18)]
    public string? NL { get; set; }
    public string? NL_UpdateDate { get; set; }
}
