using SkiaSharp;

namespace Starspire.Tests;

public class DrawingTests : GameTest
{
    /// <summary>
    /// Field initializers run before the constructor's body, so this still holds the root in force
    /// before the test moved it.
    /// </summary>
    readonly string shipped = Content.Root;

    public DrawingTests() => Content.Root = Folder;

    public override void Dispose()
    {
        // The root is static, and left as it is it would send later tests to this test's folder.
        Content.Root = shipped;
        base.Dispose();
    }

    /// <summary>
    /// A file cut off in the middle, a drawing without any size, and a file whose contents do not
    /// match its extension.
    /// </summary>
    [Theory]
    [InlineData("cut.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><rect""")]
    [InlineData("sizeless.svg", "<svg/>")]
    [InlineData("text.png", "not a picture")]
    public void AnUnreadablePictureIsShownAsAMarker(string file, string contents)
    {
        File.WriteAllText(Path.Combine(Folder, file), contents);
        var name = Path.GetFileNameWithoutExtension(file);
        var complaints = new StringWriter();
        var standardError = Console.Error;
        // The complaints are caught here so that they can be counted at the end.
        Console.SetError(complaints);
        try
        {
            var sprite = Show(new Sprite { Size = new(64), Picture = Picture.Load(name) });
            // Several frames go by before the screenshot, which gives a complaint made on each
            // drawing the chance to repeat itself.
            Step(3);
            Assert.Equal([SKColors.Magenta], ColorsAt(0));
            Assert.True(sprite.Picture!.IsBroken);
        }
        finally
        {
            // Console.Error belongs to the whole process, so it is put back even when an assertion
            // fails.
            Console.SetError(standardError);
        }
        // One line, however often it is drawn.
        Assert.Single(complaints.ToString().Split('\n'), line => line.Contains($"picture {name}:"));
    }

    [Fact]
    public void APictureComesFromTheContentFolderInUse()
    {
        var other = Directory.CreateDirectory(Path.Combine(Folder, "other")).FullName;
        // Two files of the same name, red in one folder and blue in the other.
        foreach (var (folder, colour) in new[] { (Folder, "#f00"), (other, "#00f") })
            File.WriteAllText(Path.Combine(folder, "tile.svg"), $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="{colour}"/></svg>""");
        var sprite = Show(new Sprite { Size = new(64), Picture = Picture.Load("tile") });
        Assert.Equal([SKColors.Red], ColorsAt(0));

        // The name stays the same and only the root moves. A cache that went by the name alone
        // would still show red.
        Content.Root = other;
        sprite.Picture = Picture.Load("tile");
        Assert.Equal([SKColors.Blue], ColorsAt(0));
    }

    [Fact]
    public void SpritesAreMirroredTintedAddedAndClipped()
    {
        File.WriteAllText(Path.Combine(Folder, "flag.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2"><rect width="1" height="2" fill="#ff0"/><rect x="1" width="1" height="2" fill="#0ff"/></svg>""");
        var flag = new Sprite { Size = new(200), Picture = Picture.Load("flag") };
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(0x0000ff) });
        // The flag reaches from -100 to 100 but the panel clips it to -75 to 75, so at 90 the blue
        // stage shows where the flag would be cyan.
        Show(new ClipPanel { Size = new(150) }.Add(flag));
        Assert.Equal([SKColors.Yellow, SKColors.Cyan, SKColors.Blue], ColorsAt(-50, 50, 90));

        flag.Mirrored = true;
        Assert.Equal([SKColors.Cyan, SKColors.Yellow], ColorsAt(-50, 50));

        (flag.Color, flag.Additive) = (Color.Red, true);
        // Mirrored, the flag is cyan on the left and yellow on the right. Tinted red, cyan turns
        // black and adds nothing to the blue stage, while yellow turns red and makes magenta with
        // it.
        Assert.Equal([SKColors.Blue, SKColors.Magenta], ColorsAt(-50, 50));
    }

    [Fact]
    public void ASlicedPictureKeepsItsBordersThinAndAGreyOneLosesItsColour()
    {
        File.WriteAllText(Path.Combine(Folder, "frame.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10" data-slice="2 2 2 2">
              <rect width="10" height="10" fill="#f00"/><rect x="2" y="2" width="6" height="6" fill="#0f0"/>
            </svg>
            """);
        var frame = Show(new Sprite { Size = new(200, 100), Picture = Picture.Load("frame") });
        // Ten pixels in from the left edge is already green. Were the picture merely stretched,
        // its border of 2 in 10 would be 40 pixels wide and that point red.
        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.Lime], ColorsAt(-99, -90, 0));

        frame.Grey = true;
        // A cool grey, and still lighter where the picture was lighter.
        var (border, middle) = (ColorsAt(-99)[0], ColorsAt(0)[0]);
        // Red, green and blue may lie only a little apart. The untouched red border would give 255
        // here.
        Assert.All([border, middle], color => Assert.InRange(Math.Max(color.Red, color.Blue) - Math.Min(color.Red, color.Green), 0, 12));
        Assert.True(middle.Green > border.Green);
    }

    [Fact]
    public void AColourBakedIntoThePixelsLooksAsTheSameColourDrawnThroughAFilter()
    {
        File.WriteAllText(Path.Combine(Folder, "plain.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#8080ff"/></svg>""");
        // The tint halves green and removes blue, so the three channels are each treated
        // differently and a mix-up between them would show.
        var sprite = Show(new Sprite { Size = new(100, 100), Picture = Picture.Load("plain"), Color = new(1, 0.5f, 0) });
        var filtered = ColorsAt(0)[0];
        // Only the way of drawing changes here, so the pixel must match exactly, without any
        // tolerance.
        sprite.BakesColour = true;
        Assert.Equal(filtered, ColorsAt(0)[0]);
        // Back at white the picture has its own colour again, so baking must not have altered the
        // pixels that other tints start from.
        sprite.Color = Color.White;
        Assert.Equal(new SKColor(0x80, 0x80, 0xff), ColorsAt(0)[0]);
    }

    [Theory]
    [InlineData(0, 400)]
    [InlineData(22.5f, 400)]
    [InlineData(-157.5f, 400)]
    // Too large for all its turns to be kept at the size it is shown.
    [InlineData(22.5f, 640)]
    // So small that its rim would move little between two turns kept far apart.
    [InlineData(18f, 40)]
    public void ASymmetricPictureTurnedLooksAsTheSamePictureTurnedWhole(float degrees, float side)
    {
        // A pinwheel of four blades, each on one side of its spoke, so that a turn the wrong way shows.
        const string blades = """<g fill="#ff0"><rect x="100" y="100" width="100" height="30"/><rect x="100" y="100" width="100" height="30" transform="rotate(90 100 100)"/>""" +
            """<rect x="100" y="100" width="100" height="30" transform="rotate(180 100 100)"/><rect x="100" y="100" width="100" height="30" transform="rotate(270 100 100)"/></g></svg>""";
        // The same drawing is written twice, with and without its declared symmetry. The plain one
        // is turned as a whole and gives the expected picture.
        File.WriteAllText(Path.Combine(Folder, "whole.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200">""" + blades);
        File.WriteAllText(Path.Combine(Folder, "wheel.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200" data-symmetry="4">""" + blades);
        Assert.Equal(4, Picture.Load("wheel").Symmetry);
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(0x0000ff) });
        var sprite = Show(new Sprite { Size = new(side), Picture = Picture.Load("whole") });
        sprite.Object.Rotation = degrees;
        // Points every ten degrees, three tenths of the side from the centre. There a blade 30
        // units wide spans thirty degrees, so each quarter of the ring holds both blade and gap.
        var ring = Enumerable.Range(0, 36).Select(i => Vector2.Transform(new Vector2(side * 0.3f, 0), Matrix3x2.CreateRotation(i * MathF.Tau / 36))).ToArray();
        // Read while the plain picture is shown, since the sprite is given the other one next.
        var whole = PixelsAt(ring);
        sprite.Picture = Picture.Load("wheel");
        var turned = PixelsAt(ring);
        // Makes sure that the ring meets the blades at all, as two wholly blue rings would also
        // match.
        Assert.Contains(whole, colour => colour == SKColors.Yellow);
        // Yellow and blue differ by 510 in this sum, so 60 forgives a softened edge but no blade
        // out of place.
        Assert.All(whole.Zip(turned), pair => Assert.InRange(Math.Abs(pair.First.Red - pair.Second.Red) + Math.Abs(pair.First.Blue - pair.Second.Blue), 0, 60));
    }

    [Fact]
    public void ParticlesThatOnlyMakeTheirPicturesDrawNothingTillTheyArePlayedForReal()
    {
        Directory.CreateDirectory(Path.Combine(Folder, "Images", "Effect"));
        File.WriteAllText(Path.Combine(Folder, "Images", "Effect", "square.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#fff"/></svg>""");
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(0x0000ff) });
        // Ranges with equal ends leave nothing to chance: one particle, 100 wide, turned by 30
        // degrees, which lives far longer than the test runs.
        var particles = new Particles(new Emitter { Picture = "square", Burst = 1, Life = [60, 60], Size = [100, 100], Rotation = [30, 30] }) { OnlyMakesPictures = true };
        Show(new SceneObject().With(particles));
        particles.Play();
        Step();
        // The particle does exist, so the blue pixel below means that it is not drawn, rather than
        // that none was made.
        Assert.Equal(1, particles.Count);
        Assert.Equal([SKColors.Blue], FramePixelsAt([Vector2.Zero]));
        particles.OnlyMakesPictures = false;
        // No step lies between, so the switch must take effect in the very next frame.
        Assert.Equal([SKColors.White], FramePixelsAt([Vector2.Zero]));
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(137, false)]
    [InlineData(-60, true)]
    public void AParticleHeldAtATurnLooksAsItsPictureTurnedThatFar(float degrees, bool additive)
    {
        // A bar of two colours, its left end empty, which turned reaches far out of its own box.
        Directory.CreateDirectory(Path.Combine(Folder, "Images", "Effect"));
        File.WriteAllText(Path.Combine(Folder, "Images", "Effect", "bar.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 40">""" +
            """<rect x="20" width="80" height="40" fill="#ff0"/><rect x="100" width="100" height="40" fill="#0ff"/></svg>""");
        // On black, adding a colour and painting it give the same result, so one list of expected
        // colours serves both kinds of particle.
        Show(new Fill { Size = Stage.Size, Color = Color.Black });
        var particles = new Particles(new Emitter { Picture = "bar", Additive = additive, Burst = 1, Life = [60, 60], Size = [200, 200], Rotation = [degrees, degrees], Fade = [1] });
        Show(new SceneObject().With(particles));
        particles.Play();
        Step();
        // The bar's own axes on the stage: along follows its length, and across, set on the next
        // line, is along turned a quarter.
        var (along, across) = (Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))), Vector2.Zero);
        across = new(-along.Y, along.X);
        // At 200 wide one unit of the drawing is one pixel, so the empty end covers -100 to -80,
        // yellow runs from there to 0 and cyan on to 100.
        float[] reaches = [-90, -70, -40, -10, 10, 40, 70, 90];
        // Three points for each reach: two inside the bar, which is 20 high on either side of its
        // axis, and one at 36, outside it. The last catches a bar cut to the wrong box or turned
        // the wrong way.
        Vector2[] points = [.. reaches.SelectMany(reach => new[] { along * reach + across * 12, along * reach - across * 12, along * reach + across * 36 })];
        // The colours follow the same order as the points, two of the bar and then one of the
        // black stage for each reach.
        SKColor[] expected = [.. reaches.SelectMany(reach => new[] { reach < -80 ? SKColors.Black : reach < 0 ? SKColors.Yellow : SKColors.Cyan })
            .SelectMany((colour, at) => new[] { colour, colour, SKColors.Black })];
        Assert.Equal(expected, PixelsAt(points));
        // Drawn turned as it is until its turn is ready aside, then copied upright from that.
        Assert.Equal(expected, FramePixelsAt(points));
        // The pauses give the work done aside time to finish somewhere within these frames, so
        // that the change from one way of drawing to the other is checked as well.
        for (var frame = 0; frame < 20; frame++)
        {
            Step();
            Thread.Sleep(5);
            Assert.Equal(expected, FramePixelsAt(points));
        }
    }

    /// <summary>
    /// The light is ff8000 times the fade, added channel by channel. Over 402080 at half, 40 + 80
    /// gives c0 and 20 + 40 gives 60, and blue stays 80. Over e0e0e0, red and green pass ff and
    /// stop there.
    /// </summary>
    [Theory]
    [InlineData(0x402080, 1f, 0xff, 0xa0, 0x80)]
    [InlineData(0x402080, 0.5f, 0xc0, 0x60, 0x80)]
    [InlineData(0xe0e0e0, 1f, 0xff, 0xff, 0xe0)]
    [InlineData(0xe0e0e0, 0.5f, 0xff, 0xff, 0xe0)]
    public void AnAdditiveParticleAddsItsLightAndStopsAtWhite(int behind, float fade, int red, int green, int blue)
    {
        Directory.CreateDirectory(Path.Combine(Folder, "Images", "Effect"));
        File.WriteAllText(Path.Combine(Folder, "Images", "Effect", "square.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#fff"/></svg>""");
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(behind) });
        var particles = new Particles(new Emitter { Picture = "square", Additive = true, Colors = ["ff8000"], Burst = 1, Life = [60, 60], Size = [100, 100], Fade = [fade] });
        Show(new SceneObject().With(particles));
        particles.Play();
        Step();
        var shown = PixelsAt([Vector2.Zero])[0];
        // Half of an odd value may round either way, hence the margin of two.
        Assert.InRange(shown.Red, red - 2, red + 2);
        Assert.InRange(shown.Green, green - 2, green + 2);
        // The light holds no blue, so this channel must come through exactly as it was.
        Assert.Equal(blue, shown.Blue);
    }

    [Fact]
    public void AnEffectShownScaledIsDrawnAtItsOwnSharpnessFromItsFirstFrame()
    {
        Directory.CreateDirectory(Path.Combine(Folder, "Images", "Effect"));
        File.WriteAllText(Path.Combine(Folder, "Images", "Effect", "bars.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">""" +
            """<rect width="10" height="10" fill="#00f"/><rect x="1" width="2" height="10" fill="#ff0"/><rect x="5" width="1" height="10" fill="#ff0"/></svg>""");
        // Already read, so that it is drawn in the frame.
        Picture.Load("Images/Effect/bars").Render(10, 10).Dispose();
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(0xff0000) });
        var particles = new Particles(new Emitter { Picture = "bars", Burst = 1, Life = [60, 60], Size = [60, 60], Fade = [1] });
        // Zoomed by 1.25, the particle of 60 is shown 75 wide. Pixels made for 60 and stretched
        // would blur the edges of the bars.
        Show(new SceneObject { Zoom = new(1.25f) }.With(particles));
        particles.Play();
        Step();
        // Eighty neighbouring pixels cover the whole particle and a little of the red stage on
        // either side.
        var across = Enumerable.Range(0, 80).Select(i => new Vector2(i - 40, 0)).ToArray();
        // Read before the screenshot, which would see to it that the sharp pixels are there and so
        // hide a first frame without them.
        var first = FramePixelsAt(across);
        Assert.Equal(PixelsAt(across), first);
    }

    /// <summary>
    /// The light added is grey times alpha. Grey 0.5 at full alpha adds 80 to each channel of
    /// 402080, which gives c0, a0 and, stopped at white, ff. Full grey at alpha 0.25 adds 40, which
    /// gives 80, 60 and c0.
    /// </summary>
    [Theory]
    [InlineData(0x402080, 0.5f, 1f, 0, 0xc0, 0xa0, 0xff)]
    [InlineData(0x402080, 1f, 0.25f, 0, 0x80, 0x60, 0xc0)]
    [InlineData(0x402080, 0f, 1f, 0, 0x40, 0x20, 0x80)]
    [InlineData(0x402080, 0.5f, 1f, 45, 0xc0, 0xa0, 0xff)]
    [InlineData(0xe0e0e0, 1f, 0.5f, 0, 0xff, 0xff, 0xff)]
    [InlineData(0xe0e0e0, 1f, 0.5f, 45, 0xff, 0xff, 0xff)]
    public void AnAdditiveSpriteInGreyAddsThatShareOfItsLightAndStopsAtWhite(int behind, float grey, float alpha, float turn, int red, int green, int blue)
    {
        File.WriteAllText(Path.Combine(Folder, "white.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10" data-symmetry="4"><rect width="10" height="10" fill="#fff"/></svg>""");
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(behind) });
        var light = Show(new Sprite { Size = new(100), Picture = Picture.Load("white"), Additive = true, Color = new(grey, grey, grey, alpha) });
        // Turned by 45 degrees the square still covers the centre, so the same sum must come out
        // on the path for turned pictures.
        light.Object.Rotation = turn;
        var shown = ColorsAt(0)[0];
        Assert.InRange(shown.Red, red - 2, red + 2);
        Assert.InRange(shown.Green, green - 2, green + 2);
        Assert.InRange(shown.Blue, blue - 2, blue + 2);
    }

    [Fact]
    public void ALargeLightFadingShowsTheStrengthItHadUntilItsNextIsMadeAside()
    {
        File.WriteAllText(Path.Combine(Folder, "broad.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#fff"/></svg>""");
        Show(new Fill { Size = Stage.Size, Color = Color.Black });
        var light = Show(new Sprite { Size = new(400), Picture = Picture.Load("broad"), Additive = true });
        for (var wait = 0; wait < 500 && FramePixelsAt([Vector2.Zero])[0] != SKColors.White; wait++)
            Thread.Sleep(10);

        light.Color = Color.White with { A = 0.5f };
        Step();
        // The first frame after the change still shows the old strength, rather than a gap or a
        // frame held up by the new one.
        Assert.Equal(SKColors.White, FramePixelsAt([Vector2.Zero])[0]);
        var shown = SKColors.White;
        // The loop ends at the first frame that is no longer white, which is the one the next
        // lines judge.
        for (var wait = 0; wait < 500 && shown == SKColors.White; wait++)
        {
            Thread.Sleep(10);
            Step();
            shown = FramePixelsAt([Vector2.Zero])[0];
        }
        // Half of 255 over black, with room for rounding.
        Assert.InRange(shown.Red, 0x7e, 0x81);
        // What replaces the old strength is the final picture already, not a step on the way to
        // it.
        Assert.Equal(PixelsAt([Vector2.Zero])[0], shown);
    }

    [Theory]
    [InlineData("lit_solid", 0.5f)]
    [InlineData("lit_solid", 1f)]
    [InlineData("lit_gapped", 0.5f)]
    public void APictureInItsOwnGlowLooksAsTheSamePictureAddedOverIt(string name, float glow)
    {
        File.WriteAllText(Path.Combine(Folder, "lit_solid.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="#a04020"/></svg>""");
        // Only the left half is painted, so at x = 100 the glow has nothing to add and the dark
        // blue stage must stay as it is.
        File.WriteAllText(Path.Combine(Folder, "lit_gapped.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="2" height="4" fill="#a04020"/></svg>""");
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(0x000080) });
        var glowing = Show(new Sprite { Size = Stage.Size, Picture = Picture.Load(name), Fit = Fit.Cover });
        // Once at its own brightness first, as a backdrop is shown before it lights up.
        ColorsAt(-100, 100);
        // At 0.5 the picture gets half of its own colour on top: a0 + 50 gives f0, 40 + 20 gives
        // 60 and 20 + 10 gives 30. At 1 the red passes ff and stops there.
        glowing.Glow = glow;
        var lit = ColorsAt(-100, 100);

        // The expected result is made the long way: the glow goes off, and a second sprite with
        // the same picture adds its light on top.
        glowing.Glow = 0;
        var light = Show(new Sprite { Size = Stage.Size, Picture = glowing.Picture, Additive = true, Color = new(glow, glow, glow) });
        var added = ColorsAt(-100, 100);
        // The differences of the three channels are summed, so each may be off by a step or two of
        // rounding.
        Assert.All(lit.Zip(added), pair => Assert.True(Math.Abs(pair.First.Red - pair.Second.Red) + Math.Abs(pair.First.Green - pair.Second.Green) + Math.Abs(pair.First.Blue - pair.Second.Blue) <= 6, $"{pair}"));
        // Guards against both ways showing no glow at all, which would also match. At 0.5 the red
        // must pass c0, where the unlit picture has a0.
        Assert.True(lit[0].Red > 0xa0 + 0x40 * glow, $"{lit[0]}");
        light.Object.Destroy();
    }

    [Fact]
    public void ABackdropInShadowOrShadeDarkensWhereItIsSolidAndShowsWhatIsBehindItsGaps()
    {
        File.WriteAllText(Path.Combine(Folder, "solid.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="#0f0"/></svg>""");
        File.WriteAllText(Path.Combine(Folder, "gapped.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="2" height="4" fill="#0f0"/></svg>""");
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(0xff0000) });
        var backdrop = Show(new Sprite { Size = Stage.Size, Picture = Picture.Load("solid") });
        Assert.Equal([SKColors.Lime, SKColors.Lime], ColorsAt(-100, 100));
        backdrop.Color = Color.Black;
        Assert.Equal([SKColors.Black, SKColors.Black], ColorsAt(-100, 100));
        // Grey multiplies the picture, so lime becomes a half green without any red from behind
        // it.
        backdrop.Color = new(0.5f, 0.5f, 0.5f);
        Assert.All(ColorsAt(-100, 100), HalfLime);
        backdrop.Color = Color.White;
        Assert.Equal([SKColors.Lime, SKColors.Lime], ColorsAt(-100, 100));
        // Its pixels are marked solid by now; faded, it still lets what is behind show through.
        backdrop.Color = Color.White with { A = 0.5f };
        Assert.All(ColorsAt(-100, 100), shown => Assert.True(Math.Abs(shown.Red - 0x80) <= 2 && Math.Abs(shown.Green - 0x80) <= 2 && shown.Blue == 0, $"{shown}"));
        backdrop.Color = Color.White;

        // The same sprite changes from a solid picture to one with a gap. Were it still taken for
        // solid, the right side would not show the red behind it.
        backdrop.Picture = Picture.Load("gapped");
        Assert.Equal([SKColors.Lime, SKColors.Red], ColorsAt(-100, 100));
        backdrop.Color = Color.Black;
        // Darkening falls only where the picture has pixels; its gap stays red rather than turning
        // black with it.
        Assert.Equal([SKColors.Black, SKColors.Red], ColorsAt(-100, 100));
        backdrop.Color = new(0.5f, 0.5f, 0.5f);
        HalfLime(ColorsAt(-100)[0]);
        Assert.Equal(SKColors.Red, ColorsAt(100)[0]);

        static void HalfLime(SKColor shown)
        {
            Assert.Equal((0, 0), (shown.Red, shown.Blue));
            // Half of 255 is 127.5, so the range takes either rounding and a step or two beyond.
            Assert.InRange(shown.Green, 126, 130);
        }
    }

    // A picture first shown while the stage runs is drawn aside and comes in soon. At another size, a large one has the
    // first size stand in meanwhile, a sliced one has nothing stand in, and a small one now known to draw quickly is drawn
    // in the frame.
    [Theory]
    [InlineData("", 300, 300, 320, 300, true)]
    [InlineData("2 2 2 2", 400, 300, 500, 300, false)]
    [InlineData("", 60, 60, 70, 70, true)]
    public void APictureFirstShownIsDrawnAsideAndAtAnotherSizeShowsAsItsKindSays(string slice, float width, float height, float otherWidth, float otherHeight, bool showsAtOnce)
    {
        // The width and the length of the slice tell the cases apart, as lime_300_0, lime_400_7
        // and lime_60_0, so that none finds pixels made for another.
        var name = $"lime_{width}_{slice.Length}";
        File.WriteAllText(Path.Combine(Folder, $"{name}.svg"),
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10" data-slice="{slice}"><rect width="10" height="10" fill="#0f0"/></svg>""");
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(0xff0000) });
        var sprite = Show(new Sprite { Size = new(width, height), Picture = Picture.Load(name) });
        using var running = new RunningFrame();
        // Nothing of this picture has been drawn at any size yet, so the first frame shows the
        // stage behind it.
        Assert.Equal(SKColors.Red, running.Centre());
        Assert.Equal(SKColors.Lime, running.CentreOnceIn(SKColors.Red));
        sprite.Size = new(otherWidth, otherHeight);
        // The first frame at the new size decides: lime if something stood in or was drawn at
        // once, red if the place was left empty.
        Assert.Equal(showsAtOnce ? SKColors.Lime : SKColors.Red, running.Centre());
        Assert.Equal(SKColors.Lime, running.CentreOnceIn(SKColors.Red));
    }

    [Fact]
    public void APictureFirstShownIsDrawnAsideBeforeTheFurtherTurnsOfATurningOne()
    {
        // A bar, drawn as thousands of dots so that each of its turns takes a while.
        var dots = string.Concat(Enumerable.Range(0, 4000).Select(i => $"""<circle cx="{10 + i % 180}" cy="{85 + i / 180 % 30}" r="3"/>"""));
        // The dots fill a flat bar, 10 to 189 across and 85 to 107 down in a box of 200. The
        // symmetry makes it a picture that is kept at several turns.
        File.WriteAllText(Path.Combine(Folder, "bar.svg"), $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200" data-symmetry="2"><g fill="#ff0">{dots}</g></svg>""");
        File.WriteAllText(Path.Combine(Folder, "green.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="#0f0"/></svg>""");
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(0xff0000) });
        // The bar is shown before the square, so work taken strictly in turn would finish all its
        // turns first.
        var bar = Show(new Sprite { Size = new(600), Picture = Picture.Load("bar") }.At(-300, 0));
        Show(new Sprite { Size = new(200), Picture = Picture.Load("green") }.At(300, 0));
        using var running = new RunningFrame();
        Vector2 square = new(300, 0);
        Assert.NotEqual(SKColors.Lime, running.At(square)[0]);
        // Waits for the square alone, in short pauses, so as to notice it before the bar's further
        // turns are done.
        for (var frame = 0; frame < 5000 && running.At(square)[0] != SKColors.Lime; frame++)
            Thread.Sleep(1);

        // Turned upright, the bar is not drawn yet at that turn, and the nearest one that is stands in.
        bar.Object.Rotation = 90;
        // These points lie 140 to 280 above the bar's centre. Lying flat, the bar reaches only 18
        // units or 54 pixels up, so a frame that misses the upright turn differs here.
        Vector2[] upright = [square, .. Enumerable.Range(0, 8).Select(i => new Vector2(-300, 140 + i * 20))];
        var shown = running.At(upright);
        Assert.Equal(SKColors.Lime, shown[0]);
        // The frame still differs from the finished picture, which proves that the square came in
        // before the bar had all its turns.
        Assert.NotEqual(PixelsAt(upright), shown);
    }

    // One picture's read holds up no other: what draws aside waits for none, and takes each picture once it is read. Both
    // are too large to be drawn in the frame.
    [Fact]
    public void APictureComesInWhileAnotherShownBeforeItIsStillBeingRead()
    {
        // Enough dots to take a second or so to read.
        var dots = string.Concat(Enumerable.Range(0, 40000).Select(i => $"""<circle cx="{i % 200}" cy="{i / 200}" r="1"/>"""));
        // Dots one unit apart cover the whole box, so the centre of the picture turns blue as soon
        // as it is drawn.
        File.WriteAllText(Path.Combine(Folder, "dotted.svg"), $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200"><g fill="#00f">{dots}</g></svg>""");
        File.WriteAllText(Path.Combine(Folder, "green.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="#0f0"/></svg>""");
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(0xff0000) });
        // Shown first, so that a queue working in order would have the green square wait behind
        // it.
        Show(new Sprite { Size = new(400), Picture = Picture.Load("dotted") }.At(-300, 0));
        Show(new Sprite { Size = new(300), Picture = Picture.Load("green") }.At(300, 0));
        using var running = new RunningFrame();
        Vector2[] points = [new(300, 0), new(-300, 0)];
        for (var frame = 0; frame < 500 && running.At(points)[0] != SKColors.Lime; frame++)
            Thread.Sleep(2);
        // Green is there while the place of the dotted picture is still red, so that one was not
        // yet ready and did not hold up the other.
        Assert.Equal([SKColors.Lime, SKColors.Red], running.At(points));
    }

    // A large glow that fades is made anew at each strength: the first at once, so that a flash is never late, and each
    // later one aside, with the one shown before standing in.
    [Fact]
    public void AFadingGlowLightsUpAtOnceAndTakesEachLaterStrengthSoon()
    {
        File.WriteAllText(Path.Combine(Folder, "dusk.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="#402010"/></svg>""");
        var backdrop = Show(new Sprite { Size = Stage.Size, Picture = Picture.Load("dusk"), Fit = Fit.Cover });
        using var running = new RunningFrame();
        // The stage is black until the picture comes in, so the first other colour is its unlit
        // one.
        var plain = running.CentreOnceIn(SKColors.Black);

        backdrop.Glow = 1;
        var full = running.Centre();
        // The first frame after the change already has the finished look, and the one after it
        // keeps that.
        Assert.Equal((full, full), (ColorsAt(0)[0], running.Centre()));
        Assert.NotEqual(plain, full);

        backdrop.Glow = 0.5f;
        // The full glow is still shown in the first frame at half strength, where an unlit picture
        // would make a flicker.
        Assert.Equal(full, running.Centre());
        Assert.Equal(ColorsAt(0)[0], running.CentreOnceIn(full));
    }

    /// <summary>The stage drawn as it runs, not still: pictures not yet drawn are not waited for.</summary>
    sealed class RunningFrame : IDisposable
    {
        /// <summary>
        /// One surface serves all the frames, as a window's does, and goes when the test disposes
        /// of this object.
        /// </summary>
        readonly SKSurface screen = SKSurface.Create(new SKImageInfo(Stage.PixelWidth, Stage.PixelHeight));

        public SKColor Centre() => At(Vector2.Zero)[0];

        public SKColor[] At(params Vector2[] points)
        {
            Stage.Draw(screen.Canvas);
            using var frame = SKBitmap.FromImage(screen.Snapshot());
            // Stage points count from the centre with y upwards, pixels from the upper left corner
            // with y downwards. In a frame of 1280 by 720 the point (300, 200) is read at (940,
            // 160).
            return Array.ConvertAll(points, point => frame.GetPixel(frame.Width / 2 + (int)point.X, frame.Height / 2 - (int)point.Y));
        }

        /// <summary>The centre once it shows something else than it shows while the picture is drawn aside.</summary>
        public SKColor CentreOnceIn(SKColor meanwhile)
        {
            for (var frame = 0; frame < 500 && Centre() == meanwhile; frame++)
                Thread.Sleep(10);
            // Gives the last colour even if the wait of some five seconds ran out, so that the
            // caller's assertion reports it.
            return Centre();
        }

        public void Dispose() => screen.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void ASoftPictureGrowingLooksAsItWouldBlendedUprightOrTurned(float degrees)
    {
        const string glow = """<defs><radialGradient id="g"><stop offset="0" stop-color="#ff0"/><stop offset="1" stop-color="#ff0" stop-opacity="0"/></radialGradient></defs>""" +
            """<circle cx="50" cy="50" r="50" fill="url(#g)"/></svg>""";
        File.WriteAllText(Path.Combine(Folder, "blended.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" data-symmetry="4">""" + glow);
        // The same glow, marked soft. The copy without the mark gives the look that the soft one
        // is held to.
        File.WriteAllText(Path.Combine(Folder, "soft.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" data-soft="true" data-symmetry="4">""" + glow);
        Assert.True(Picture.Load("soft").IsSoft);
        Assert.False(Picture.Load("blended").IsSoft);
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(0x0000ff) });
        var sprite = Show(new Sprite { Size = new(300), Picture = Picture.Load("blended"), Color = Color.White with { A = 0.8f } });
        // Turned, it is drawn from a few turned steps, scaled as it grows.
        sprite.Object.Rotation = degrees;
        // Forty points on a slightly rising line from the centre almost to the rim, so that the
        // whole fall of the glow is compared.
        var ray = Enumerable.Range(0, 40).Select(i => new Vector2(i * 4 + 1, i)).ToArray();

        SKColor[] Growing()
        {
            // A picture first shown is drawn aside, and comes in a few frames later.
            sprite.Object.Zoom = new(1.07f);
            for (var wait = 0; wait < 500 && FramePixelsAt([Vector2.Zero])[0] == SKColors.Blue; wait++)
                Thread.Sleep(10);
            var drawn = Array.Empty<SKColor>();
            for (var frame = 0; frame < 3; frame++)
            {
                // Three sizes in a row, 1.07, 1.083 and 1.096, and only the last is returned. By
                // then the picture is in the middle of its growth, not freshly shown.
                sprite.Object.Zoom = new(1.07f + 0.013f * frame);
                Step();
                drawn = FramePixelsAt(ray);
            }
            return drawn;
        }

        var blended = Growing();
        sprite.Picture = Picture.Load("soft");
        // The same growth starts over from 1.07, so both pictures are read at the same size and
        // turn.
        var soft = Growing();
        // At an alpha of 0.8 the yellow centre has a red of about cc, so this makes sure the glow
        // was there and not two empty rays compared.
        Assert.Contains(blended, colour => colour.Red > 0xc0);
        // A sum of 6 over red and blue allows for rounding but not for visible bands or a
        // different falloff.
        Assert.All(blended.Zip(soft), pair => Assert.InRange(Math.Abs(pair.First.Red - pair.Second.Red) + Math.Abs(pair.First.Blue - pair.Second.Blue), 0, 6));
    }

    /// <summary>
    /// Each shade covers half. Over red, two black ones leave 80 and then 40; blue and then green
    /// give 80, 00, 80 and then 40, 80, 40. In the last case the second shade is 400 wide and x =
    /// -400 lies outside it, so only the first one counts.
    /// </summary>
    [Theory]
    [InlineData(0x000000, 0x000000, 0, 0, 0x40, 0x00, 0x00)]
    [InlineData(0x0000ff, 0x00ff00, 0, 0, 0x40, 0x80, 0x40)]
    [InlineData(0x000000, 0x000000, 400, 0, 0x40, 0x00, 0x00)]
    [InlineData(0x000000, 0x000000, 400, -400, 0x80, 0x00, 0x00)]
    public void ShadesLaidOverTheStageDarkenItAsEachWouldAlone(int first, int second, float secondWidth, int x, int red, int green, int blue)
    {
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(0xff0000) });
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(first) with { A = 0.5f } });
        // A width of zero stands for the whole stage; otherwise the shade is an upright band in
        // the middle.
        Show(new Fill { Size = secondWidth > 0 ? new(secondWidth, Stage.Height) : Stage.Size, Color = Color.Hex(second) with { A = 0.5f } });
        // The screenshot and the running frame must agree on the sum, however many of the shades
        // are laid down at once.
        foreach (var shown in new[] { ColorsAt(x)[0], FramePixelsAt([new(x, 0)])[0] })
        {
            Assert.InRange(shown.Red, red - 2, red + 2);
            Assert.InRange(shown.Green, green - 2, green + 2);
            Assert.InRange(shown.Blue, blue - 2, blue + 2);
        }
    }

    // Kept while the squares still slid over it, the screen is kept again with them once they have settled.
    [Fact]
    public void WhatSettlesOnAKeptScreenShowsEachFrameAndItsNextChange()
    {
        File.WriteAllText(Path.Combine(Folder, "green.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="#0f0"/></svg>""");
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(0xff0000) });
        var squares = Enumerable.Range(0, 5).Select(i => Show(new Sprite { Size = new(40), Picture = Picture.Load("green") })).ToList();
        // Two points for each square: where it comes to rest, 40 to the right of its start, and
        // the start itself. The squares are 40 wide, so the two do not overlap, and one left
        // behind would show.
        Vector2[] points = [.. Enumerable.Range(0, 5).SelectMany(i => new Vector2[] { new(i * 100 - 160, 0), new(i * 100 - 200, 0) })];
        // Its pixels made first, so that nothing stands in for it.
        PixelsAt(points);
        SKColor[] before = [];
        for (var frame = 0; frame < 40; frame++)
        {
            // The squares slide two pixels a frame for the first twenty frames and then stand
            // still for the rest, long enough for the screen to be kept with them.
            for (var i = 0; i < squares.Count; i++)
                squares[i].Object.Position = new(i * 100 - 200 + Math.Min(frame, 20) * 2, 0, 0);
            Step();
            before = FramePixelsAt(points);
            // Checked in every frame, since a fault may show only in the one where the screen
            // begins to be kept or is kept anew.
            Assert.Equal(PixelsAt(points), before);
        }

        // A blue tint turns the green square black. It comes after a long still stretch, so a kept
        // screen must be given up for it at once.
        squares[2].Color = Color.Hex(0x0000ff);
        Step();
        var after = FramePixelsAt(points);
        // Without this the test would pass if the change did not show in either way of drawing.
        Assert.NotEqual(before, after);
        Assert.Equal(PixelsAt(points), after);
    }

    [Theory]
    [InlineData("colour", true)]
    [InlineData("place", true)]
    [InlineData("gone", true)]
    [InlineData("text", true)]
    [InlineData("wall", true)]
    [InlineData("colour", false)]
    [InlineData("place", false)]
    [InlineData("gone", false)]
    [InlineData("text", false)]
    public void WhatIsKeptUnderAWallOrOnAStillScreenShowsEachChangeInTheFrameItIsMade(string change, bool walled)
    {
        File.WriteAllText(Path.Combine(Folder, "green.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="#0f0"/></svg>""");
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(0xff0000) });
        var square = Show(new Sprite { Size = new(100), Picture = Picture.Load("green") });
        var label = Show(new Label { Size = new(300, 60), FontSize = 40, Color = Color.Hex(0x0000ff) }.At(0, 150));
        var wall = Show(new Fill { Size = Stage.Size, Color = Color.Black with { A = 0.5f } });
        // Without the wall it is the still screen as a whole that may be kept, so the two cases
        // cover two ways of keeping.
        wall.Object.SetActive(walled);
        var above = Show(new Sprite { Size = new(40), Picture = Picture.Load("green") });
        // The square's place, the place it may move to, the small square above, and a row of
        // points two pixels apart through the label. One point might fall between two letters.
        Vector2[] points = [new(0, 0), new(200, 0), new(-300, 0), .. Enumerable.Range(0, 100).Select(i => new Vector2(i * 2 - 100, 150))];
        // A picture not read before comes in aside, a few frames late.
        Step();
        // Frames run until they match the screenshot, so that a late picture is not taken for the
        // change under test.
        for (var wait = 0; wait < 500 && !FramePixelsAt(points).SequenceEqual(PixelsAt(points)); wait++)
        {
            Thread.Sleep(10);
            Step();
        }
        SKColor[] before = [];
        // Twelve frames in which nothing under the wall changes, so that its contents are being
        // kept by the time the change is made.
        for (var frame = 0; frame < 12; frame++)
        {
            // Above a wall, something moves all the while.
            above.Object.Position = new(-300, walled ? frame : 0, 0);
            Step();
            before = FramePixelsAt(points);
        }
        Assert.Equal(PixelsAt(points), before);
        // Under a black wall of half strength the green shows as about 7f, without it as ff.
        Assert.InRange(before[0].Green, walled ? 0x7e : 0xfe, walled ? 0x81 : 0xff);

        // One change for each case. The last arm lightens the wall itself, which is why "wall" has
        // no case without one.
        Action made = change switch
        {
            "colour" => () => square.Color = Color.Hex(0x0000ff),
            "place" => () => square.Object.Position = new(200, 0, 0),
            "gone" => () => square.Object.SetActive(false),
            "text" => () => label.Text = "MMMMMM",
            _ => () => wall.Color = Color.Black with { A = 0.25f },
        };
        // A single step and a single frame follow, so the change may not come even one frame late.
        made();
        Step();
        var after = FramePixelsAt(points);
        Assert.NotEqual(before, after);
        Assert.Equal(PixelsAt(points), after);
    }

    // What lies under a wall is kept at once, though a picture is still being drawn aside; one that it holds itself comes
    // in all the same.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatIsKeptUnderAWallWhileAPictureIsDrawnAsideShowsItOnceItComesIn(bool aboveTheWall)
    {
        File.WriteAllText(Path.Combine(Folder, "green.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="#0f0"/></svg>""");
        // Thousands of dots, so that it takes a while to draw.
        var dots = string.Concat(Enumerable.Range(0, 4000).Select(i => $"""<circle cx="{5 + i % 90}" cy="{5 + i / 90 * 2}" r="3"/>"""));
        // The dots run from 5 to 94 across and 5 to 93 down, so at a size of 300 the picture fills
        // nearly its whole box.
        File.WriteAllText(Path.Combine(Folder, "slow.svg"), $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><g fill="#ff0">{dots}</g></svg>""");
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(0xff0000) });
        // Small and already read, so drawn in the frame.
        Picture.Load("green").Render(4, 4).Dispose();
        Show(new Sprite { Size = new(100), Picture = Picture.Load("green") }.At(-300, 0));
        var slow = new Sprite { Size = new(300), Picture = Picture.Load("slow") }.At(200, 0);
        // The slow picture goes in either before the wall or after it, which puts it beneath the
        // wall or on top.
        if (!aboveTheWall)
            Show(slow);
        Show(new Fill { Size = Stage.Size, Color = Color.Black with { A = 0.5f } });
        if (aboveTheWall)
            Show(slow);
        // This small square moves every frame, so the stage is never wholly still and cannot be
        // kept as a whole.
        var moving = Show(new Fill { Size = new(10), Color = Color.White });
        // The first two points lie on the small green picture and on the bare stage, the other
        // thirty across the slow picture.
        Vector2[] points = [new(-300, 0), new(0, -200), .. Enumerable.Range(0, 30).Select(i => new Vector2(60 + i * 10, 0))];
        SKColor[] first = [], shown = [];
        // Counts the frames in a row in which the slow picture's points differ from the first
        // frame, and stops at three, or after 500 frames if it never comes in.
        for (int frame = 0, inFor = 0; frame < 500 && inFor < 3; frame++, inFor = shown[2..].SequenceEqual(first[2..]) ? 0 : inFor + 1)
        {
            moving.Object.Position = new(frame % 50, 200, 0);
            Step();
            shown = FramePixelsAt(points);
            first = first.Length == 0 ? shown : first;
            // The green picture and the bare stage must look the same in every frame, whether they
            // are drawn anew or come from what is kept.
            Assert.Equal(first[..2], shown[..2]);
            // The first frames run without a pause, so that keeping begins while the slow picture
            // is still being drawn.
            if (frame > 12)
                Thread.Sleep(5);
        }
        Assert.Equal(PixelsAt(points), shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWaveringPictureShowsEveryPixelOfItsDrawingAtTheSizeItIsShown(bool mirrored)
    {
        // Checks seven across, whose edges fall between pixels at 110 by 90, and set 0.3 down so
        // that the drawing is not the same upside down. Pixels scaled from another size would not
        // match it.
        File.WriteAllText(Path.Combine(Folder, "checks.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 7 7"><rect width="7" height="7" fill="#ff0"/>""" +
            string.Concat(Enumerable.Range(0, 49).Where(cell => cell % 2 == 0).Select(cell => $"""<rect x="{cell % 7}" y="{cell / 7 + 0.3}" width="1" height="0.7" fill="#0ff"/>""")) + "</svg>");
        var figure = Show(new Sprite { Size = new(100), Picture = Picture.Load("checks"), Wavers = true, Mirrored = mirrored });
        // The size on screen: 100 zoomed by 1.1 and 0.9 is 110 by 90.
        using var drawn = SKBitmap.FromImage(Picture.Load("checks").Render(110, 90));
        var corner = new Vector2(-55, 45);
        // Goes through the pixels row by row from the upper left corner: 0 is the corner itself,
        // and 110 the first pixel of the second row.
        var points = Enumerable.Range(0, 110 * 90).Select(at => corner + new Vector2(at % 110, -(at / 110))).ToArray();
        // Mirrored, column 0 takes its pixel from column 109, so the expected picture is flipped
        // without any scaling.
        var expected = Enumerable.Range(0, 110 * 90).Select(at => drawn.GetPixel(mirrored ? 109 - at % 110 : at % 110, at / 110)).ToArray();
        // Drawn aside the first time, it comes in; then it changes a little every frame, as a breath does.
        figure.Object.Zoom = new(1.1f, 0.9f);
        for (var wait = 0; wait < 500 && !FramePixelsAt(points).SequenceEqual(expected); wait++)
        {
            Step();
            Thread.Sleep(10);
        }
        for (var frame = 0; frame < 6; frame++)
        {
            // The zoom changes by a ten-thousandth, a hundredth of a pixel at this size, so the
            // drawing for 110 by 90 remains the right one.
            figure.Object.Zoom = new(1.1f - 0.0001f * (frame % 2), 0.9f + 0.0001f * (frame % 2));
            Step();
            // Compared without tolerance, as even a slight resampling would alter the edges of the
            // checks.
            Assert.Equal(expected, FramePixelsAt(points));
        }
    }

    [Fact]
    public void AWaveringPictureAtASizeNotYetDrawnHasTheNearestStandInAsItIs()
    {
        File.WriteAllText(Path.Combine(Folder, "breath.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 7 7"><rect width="7" height="7" fill="#ff0"/>""" +
            string.Concat(Enumerable.Range(0, 49).Where(cell => cell % 2 == 0).Select(cell => $"""<rect x="{cell % 7}" y="{cell / 7}" width="1" height="1" fill="#0ff"/>""")) + "</svg>");
        var figure = Show(new Sprite { Size = new(100), Picture = Picture.Load("breath"), Wavers = true });
        var corner = new Vector2(-55, 55);
        var points = Enumerable.Range(0, 110 * 110).Select(at => corner + new Vector2(at % 110, -(at / 110))).ToArray();
        // Rendered apart from the stage at 110 by 110, which gives the exact pixels that the
        // sprite must show at a zoom of 1.1.
        using var drawn = SKBitmap.FromImage(Picture.Load("breath").Render(110, 110));
        var expected = Enumerable.Range(0, 110 * 110).Select(at => drawn.GetPixel(at % 110, at / 110)).ToArray();
        // Shown still at twice its size, then at the size it breathes from, so that both are drawn.
        figure.Object.Zoom = new(2);
        PixelsAt([Vector2.Zero]);
        figure.Object.Zoom = new(1.1f);
        Assert.Equal(expected, PixelsAt(points));

        // A pixel larger, its own size is drawn aside, and the size a pixel off stands in as it is, not the largest scaled.
        figure.Object.Zoom = new(1.11f);
        Step();
        // The frame shows the pixels of the 110 drawing unscaled. Stretched to 111, or shrunk from
        // 200, they would differ somewhere.
        Assert.Equal(expected, FramePixelsAt(points));
    }

    [Fact]
    public void WhatASolidPictureWillHideShowsUntilItsPixelsAreReady()
    {
        // Named as no other test's picture, whose pixels at another size could stand in for it.
        File.WriteAllText(Path.Combine(Folder, "ready_blue.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="#00f"/></svg>""");
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(0xff0000) });
        // Known to be solid, but not yet drawn at the size it is shown, so drawn aside.
        using (Picture.Load("ready_blue").Render(640, 360))
            Show(new Sprite { Size = Stage.Size, Picture = Picture.Load("ready_blue"), Fit = Fit.Stretch });
        Step();
        // The picture will cover the stage but has no pixels yet, so the red fill must still be
        // drawn and not be skipped as hidden.
        Assert.Equal([SKColors.Red], FramePixelsAt([Vector2.Zero]));
        // Up to some five seconds for the picture to come in; the assertion after the loop then
        // tells whether it did.
        for (var wait = 0; wait < 500 && FramePixelsAt([Vector2.Zero])[0] != SKColors.Blue; wait++)
            Thread.Sleep(10);
        Assert.Equal([SKColors.Blue], FramePixelsAt([Vector2.Zero]));
    }

    [Fact]
    public void WhatABackdropHidesShowsInTheStripForABanner()
    {
        File.WriteAllText(Path.Combine(Folder, "green.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="#0f0"/></svg>""");
        Stage.Footer = 50;
        // Taller than the stage by 200, so it reaches 100 below the lower edge and covers the
        // strip of 50 there.
        Show(new Fill { Size = Stage.Size + new Vector2(0, 4 * Stage.Footer), Color = Color.Hex(0xff0000) });
        using (Picture.Load("green").Render(640, 360))
            Show(new Sprite { Size = Stage.Size, Picture = Picture.Load("green"), Fit = Fit.Stretch });
        // Something moves all the while, so that the stage is drawn anew every frame.
        var moving = Show(new Fill { Size = new(10), Color = Color.White });
        // One point on the backdrop and one in the middle of the strip, 25 below the stage's lower
        // edge.
        Vector2[] points = [new(-100, 0), new(-100, -Stage.Height / 2 - Stage.Footer / 2)];
        SKColor[] shown = [];
        // Runs until the backdrop has been seen for three frames in a row, since what it hides is
        // left out only once it is there.
        for (int frame = 0, shownFor = 0; frame < 500 && shownFor < 3; frame++, shownFor = shown[0] == SKColors.Lime ? shownFor + 1 : 0)
        {
            moving.Object.Position = new(frame % 50, 200, 0);
            Step();
            // With a strip below, the stage's centre is not the frame's, so the points go through
            // Stage.ToPixels and are turned back into offsets from the frame's centre, as
            // FramePixelsAt takes them. The pattern always matches; it only names the result, and
            // the default is never used.
            shown = FramePixelsAt([.. points.Select(point => Vector2.Transform(point, Stage.ToPixels) is var pixel
                ? new Vector2(pixel.X - Stage.PixelWidth / 2f, Stage.PixelHeight / 2f - pixel.Y) : default)]);
            Thread.Sleep(5);
        }
        // The red fill is hidden on the stage but not in the strip, so it may not be left out as a
        // whole.
        Assert.Equal([SKColors.Lime, SKColors.Red], shown);
    }

    [Fact]
    public void WhatMovesUnderAWallStaysUnderWhatLiesOnIt()
    {
        File.WriteAllText(Path.Combine(Folder, "green.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="#0f0"/></svg>""");
        File.WriteAllText(Path.Combine(Folder, "blue.svg"), """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="#00f"/></svg>""");
        Show(new Fill { Size = Stage.Size, Color = Color.Hex(0xff0000) });
        // Shown before the blue picture, so it belongs beneath it and must vanish behind it on the
        // way across.
        var mover = Show(new Sprite { Size = new(60), Picture = Picture.Load("green") });
        // Its picture covers far more than its narrow box.
        Show(new Sprite { Size = new(20, 200), Fit = Fit.Cover, Picture = Picture.Load("blue") });
        Show(new Sprite { Size = new(80), Picture = Picture.Load("blue") }.At(300, 200));
        Show(new Sprite { Size = new(80), Picture = Picture.Load("green") }.At(-300, 200));
        Show(new Fill { Size = Stage.Size, Color = Color.Black with { A = 0.5f } });
        // A row of points ten apart along the mover's path, from -250 to 240, and one on each of
        // the two pictures that stand still.
        Vector2[] points = [.. Enumerable.Range(0, 50).Select(i => new Vector2(i * 10 - 250, 0)), new(300, 200), new(-300, 200)];
        for (var frame = 0; frame < 40; frame++)
        {
            // Still long enough to be kept with the rest, then across the picture that lies on it.
            mover.Object.Position = new(frame < 12 ? -220 : -220 + (frame - 12) * 16, 0, 0);
            Step();
            // The screenshot gives the right order of the layers, and each frame is held to it,
            // the one in which the mover sets off included.
            Assert.Equal(PixelsAt(points), FramePixelsAt(points));
        }
    }

    // As the window shows a frame, not as a screenshot, which waits for every raster to be drawn as it is.
    static SKColor[] FramePixelsAt(Vector2[] points)
    {
        // A fresh surface for each call, so nothing from an earlier frame can show through where
        // this one draws nothing.
        using var surface = SKSurface.Create(new SKImageInfo(Stage.PixelWidth, Stage.PixelHeight));
        Stage.Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var shot = SKBitmap.FromImage(image);
        return Array.ConvertAll(points, point => shot.GetPixel(shot.Width / 2 + (int)point.X, shot.Height / 2 - (int)point.Y));
    }

    /// <summary>
    /// Gives the look that running frames have to arrive at. The screenshot also has the pictures
    /// drawn at their present size, and frames drawn afterwards find them ready; where the first
    /// frame matters, it must be read before this is called.
    /// </summary>
    static SKColor[] PixelsAt(Vector2[] points)
    {
        using var shot = SKBitmap.Decode(Screenshot.Png());
        return Array.ConvertAll(points, point => shot.GetPixel(shot.Width / 2 + (int)point.X, shot.Height / 2 - (int)point.Y));
    }

    static SKColor[] ColorsAt(params int[] xs)
    {
        using var shot = SKBitmap.Decode(Screenshot.Png());
        // Reads along the middle row only, so -100 is the pixel 100 to the left of the centre.
        return Array.ConvertAll(xs, x => shot.GetPixel(shot.Width / 2 + x, shot.Height / 2));
    }
}
