namespace Purrlieu.Sandbox;

/// <summary>Lets players take a carrier's seat by asking; only its owner drives one of their own.</summary>
public sealed class CarrierSeatFeature(CarrierFeature carriers) : Feature
{
    public void GetIn(Session session, carrier_get_in_c2s request)
    {
        if (carriers.Find(request.carrierid) is not { } carrier)
            throw new Refusal(new carrier_error_s2c(ErrorCode.NoSuchCarrier));
        if (request.seat_index == Carrier.DriversSeat && carrier.Owner != 0 && carrier.Owner != session.Role.Id)
            throw new Refusal(new carrier_error_s2c(ErrorCode.NotYourCarrier));
        if (!carriers.Seat(session, carrier, request.seat_index))
            throw new Refusal(new carrier_error_s2c(ErrorCode.CarrierSeatTaken));

        session.Send(new carrier_get_in_suc_s2c(request.carrierid, request.seat_index));
    }
}
