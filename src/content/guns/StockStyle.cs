namespace Farlane.Content.Guns;

/// <summary>The shape family of a rifle's furniture, from the farm gun's wood to the anti-materiel rifle's frame.</summary>
public enum StockStyle
{
    /// <summary>One piece of wood with a pistol grip and a forend under the barrel.</summary>
    Classic,

    /// <summary>Wood with a straight wrist and no pistol grip: the old farm and ranch guns.</summary>
    StraightGrip,

    /// <summary>A high comb and a grip closed by a bar behind the thumb.</summary>
    Thumbhole,

    /// <summary>Moulded polymer: vertical grip, flat beavertail forend, raised cheek piece.</summary>
    Tactical,

    /// <summary>A metal frame: rail handguard, separate grip, skeleton butt.</summary>
    Chassis,

    /// <summary>The action sits in the butt behind the grip, the magazine behind the hand.</summary>
    Bullpup,

    /// <summary>A heavy bullpup-length frame with a monopod, carry handle and a barrel as thick as a wrist.</summary>
    AntiMateriel,
}
