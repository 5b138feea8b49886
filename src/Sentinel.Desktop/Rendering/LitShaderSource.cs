namespace Sentinel.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the lit shader, lighting in linear light (colours are squared going in and the
/// square root is taken going out, close to sRGB at a fraction of its cost). Per vertex: the sun's
/// angle, the sky/equator/ground ambient darkened by the occlusion baked into static vertices, a
/// rim of sky light on silhouettes, up to four point or spot lights, how wet an upward face is in
/// the rain and the fog (view depth and height are linear across a triangle, so even a street-sized
/// one fogs right), all combined there as far as the pixel allows: a surface without a pattern
/// hands its pixels only its fogged colour and what the sun adds. Per pixel only what must be: the
/// baked shadow map's test, the surface pattern, the wet sheen (in the rain only) and the square
/// root. Under the software rasteriser every value handed from vertex to pixel is set up per
/// triangle and interpolated per pixel, so they are kept few. Variants are compiled per instancing,
/// pattern, shadow taps and wetness (<see cref="Defines"/>), so no pixel pays for a branch it never takes.
/// </summary>
public static class LitShaderSource
{
    public const int MaxPointLights = 4;

    /// <summary>The preprocessor lines of one variant.</summary>
    public static string Defines(bool instanced, Engine.Rendering.SurfacePattern pattern, int shadowTaps, bool wet) =>
        "#version 330\n" + (instanced ? "#define INSTANCED\n" : "") + (wet ? "#define WET\n" : "")
        + $"#define PATTERN {(int)pattern}\n#define SHADOW_TAPS {shadowTaps}\n";

    public const string Vertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform int unlit;
        uniform int occlusionInAlpha;
        uniform vec3 emissive;
        uniform vec2 patternScale;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec3 rimColor;
        uniform float wetness;
        uniform vec3 viewPosition;
        uniform vec3 viewForward;
        uniform vec3 fogColor;
        uniform vec3 fogShape;
        uniform int pointCount;
        uniform vec4 pointPositionRange[4];
        uniform vec4 pointColor[4];
        uniform vec4 pointSpot[4];
        uniform mat4 lightViewProjection;
        #if PATTERN == 0
        // The colour without the sun, already fogged, and the alpha; what the sun adds where the map lets it.
        out vec4 fragBase;
        out vec3 fragSun;
        #else
        // A pattern changes the surface per pixel, so its colour and light come apart: the light
        // and the sun's share fogged, the pattern's coordinates, the wall flag and the fog.
        out vec4 fragAlbedo;
        out vec4 fragLight;
        out vec4 fragPattern;
        #endif
        #if SHADOW_TAPS > 0
        out vec3 fragShadow;
        #endif
        #ifdef WET
        out vec4 fragWet;
        #endif

        void main()
        {
        #ifdef INSTANCED
            // The matrix's unused bottom row carries the part's colour.
            mat4 model = instanceTransform;
            vec3 tint = vec3(model[0][3], model[1][3], model[2][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            // Raylib's mvp for instances is view and projection only; placing the vertex once spares
            // a matrix product per vertex, and vertices are the main thread's cost here.
            vec3 world = (model * vec4(vertexPosition, 1.0)).xyz;
            gl_Position = mvp * vec4(world, 1.0);
            vec3 n = normalize(mat3(model) * vertexNormal);
            vec4 albedo = vertexColor * vec4(tint, 1.0);
            float occlusion = 1.0;
        #else
            // Static batches are merged in world space with unit normals: nothing to place.
            vec3 world = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            vec3 n = vertexNormal;
            vec4 albedo = vertexColor;
            // Opaque static batches carry their baked occlusion in the alpha their blending ignores.
            float occlusion = occlusionInAlpha == 1 ? albedo.a : 1.0;
            albedo.a = occlusionInAlpha == 1 ? 1.0 : albedo.a;
        #endif
            vec3 surface = albedo.rgb * albedo.rgb * colDiffuse.rgb;
            float alpha = albedo.a * colDiffuse.a;
            // Fog by view depth, less of it for the height the eye looks down through, so the town
            // stays readable from the air while the horizon still melts into the haze.
            float depth = dot(world - viewPosition, viewForward) - fogShape.z * max(viewPosition.y - world.y, 0.0);
            float fog = clamp((depth - fogShape.x) * fogShape.y, 0.0, 1.0);
            float clear = 1.0 - fog;
            vec3 light = vec3(1.0);
            float sun = 0.0;
            if (unlit == 0)
            {
                vec3 toEye = normalize(viewPosition - world);
                float edge = 1.0 - max(dot(n, toEye), 0.0);
                light = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
                light += rimColor * (edge * edge * edge);
                for (int i = 0; i < pointCount; i++)
                {
                    // w holds 1 / range²; a spot's cosine below −1 lights all round.
                    vec3 toLight = pointPositionRange[i].xyz - world;
                    float squared = dot(toLight, toLight) + 0.0001;
                    float fade = max(1.0 - squared * pointPositionRange[i].w, 0.0);
                    float inverse = inversesqrt(squared);
                    float lit = max(dot(n, toLight) * inverse, 0.0);
                    float cone = clamp((dot(toLight, pointSpot[i].xyz) * -inverse - pointSpot[i].w) * 20.0, 0.0, 1.0);
                    light += pointColor[i].rgb * (fade * fade * lit * cone);
                }
                light *= occlusion;
                // The sun stays apart: the shadow map may take it off per pixel.
                sun = max(dot(n, sunDirection), 0.0) * (0.55 + 0.45 * occlusion);
            }
        #ifdef WET
            // Wet ground is darker; its sheen is worked out per pixel, as it changes fast across a street.
            float wet = unlit == 0 ? wetness * clamp((n.y - 0.6) * 2.5, 0.0, 1.0) : 0.0;
            surface *= 1.0 - 0.65 * wet;
            fragWet = vec4(world, wet * clear);
        #endif
        #if SHADOW_TAPS > 0
            // The sun's projection is orthographic (w is 1), so the map position interpolates exactly;
            // surfaces the sun grazes get more slack against their own depth.
            fragShadow = (lightViewProjection * vec4(world, 1.0)).xyz * 0.5 + 0.5;
            fragShadow.z -= 0.0005 + 0.003 * (1.0 - sun);
        #endif
        #if PATTERN == 0
            fragBase = vec4((surface * light + emissive) * clear + fogColor * fog, alpha);
            fragSun = surface * sunColor * (sun * clear);
        #else
            fragAlbedo = vec4(surface, alpha);
            fragLight = vec4(light * clear, sun * clear);
            // Each pattern's coordinates are linear across a flat face, so they interpolate exactly.
        #if PATTERN == 1
            // Panes on walls only (roofs and floors face up or down), laid along the wall's own axis.
            float along = abs(n.x) > abs(n.z) ? world.z : world.x;
            fragPattern = vec4(along / patternScale.x, world.y / patternScale.y, step(abs(n.y), 0.5), fog);
        #else
            fragPattern = vec4(world.x / patternScale.x, world.z / patternScale.y, 0.0, fog);
        #endif
        #endif
        }
        """;

    public const string Fragment = """
        #if PATTERN == 0
        in vec4 fragBase;
        in vec3 fragSun;
        #else
        in vec4 fragAlbedo;
        in vec4 fragLight;
        in vec4 fragPattern;
        #endif
        #if SHADOW_TAPS > 0
        in vec3 fragShadow;
        #endif
        #ifdef WET
        in vec4 fragWet;
        #endif
        uniform vec3 wetSheen;
        uniform vec3 viewPosition;
        uniform vec3 sunColor;
        uniform sampler2D texture1;
        uniform vec2 shadowTexel;
        uniform vec3 emissive;
        uniform vec3 patternColor;
        uniform float windowsOn;
        uniform float windowsLit;
        uniform vec3 fogColor;
        out vec4 finalColor;

        float box(float value, float from, float to)
        {
            return step(from, value) * step(value, to);
        }

        float depthAt(vec2 at)
        {
            return dot(texture(texture1, at).rgb, vec3(1.0, 1.0 / 255.0, 1.0 / 65025.0));
        }

        float sunVisible()
        {
        #if SHADOW_TAPS == 0
            return 1.0;
        #else
            vec3 map = fragShadow;
            float inside = step(0.0, map.x) * step(map.x, 1.0) * step(0.0, map.y) * step(map.y, 1.0);
        #if SHADOW_TAPS == 1
            float lit = step(map.z, depthAt(map.xy));
        #else
            // Four texels compared and blended by where the pixel falls between them: edges ramp
            // over a texel instead of stepping.
            vec2 texel = map.xy / shadowTexel - 0.5;
            vec2 blend = fract(texel);
            vec2 corner = (floor(texel) + 0.5) * shadowTexel;
            float a = step(map.z, depthAt(corner));
            float b = step(map.z, depthAt(corner + vec2(shadowTexel.x, 0.0)));
            float c = step(map.z, depthAt(corner + vec2(0.0, shadowTexel.y)));
            float d = step(map.z, depthAt(corner + shadowTexel));
            float lit = mix(mix(a, b, blend.x), mix(c, d, blend.x), blend.y);
        #endif
            return 1.0 - inside * (1.0 - lit);
        #endif
        }

        void main()
        {
        #if PATTERN == 0
            vec3 color = fragBase.rgb;
            float alpha = fragBase.a;
            if (fragSun.r + fragSun.g + fragSun.b > 0.0)
            {
                color += fragSun * sunVisible();
            }
        #else
            vec3 albedo = fragAlbedo.rgb;
            float alpha = fragAlbedo.a;
            vec3 glow = emissive;
        #if PATTERN == 1
            vec2 cell = fragPattern.xy;
            vec2 inPane = fract(cell);
            float pane = fragPattern.z * box(inPane.x, 0.18, 0.82) * box(inPane.y, 0.32, 0.82);
            // Glass catches the sky a little towards the top of each pane. A window band's emissive
            // colour is the light of its rooms: it shows on a share of the panes as the town's
            // lights come on, never on the wall between them.
            albedo = mix(albedo, patternColor * (0.75 + 0.6 * inPane.y), pane);
            float room = fract(sin(dot(floor(cell), vec2(12.9898, 78.233))) * 43758.5453);
            glow = emissive * (windowsOn * pane * step(room, windowsLit) * (0.7 + 0.6 * fract(room * 7.0)));
        #elif PATTERN == 2
            albedo = mix(albedo, patternColor, step(0.5, fract(fragPattern.x)));
        #elif PATTERN == 3
            albedo = mix(albedo, patternColor, mod(floor(fragPattern.x) + floor(fragPattern.y), 2.0));
        #endif
            float sunlit = fragLight.a > 0.0 ? sunVisible() : 0.0;
            float fog = fragPattern.w;
            vec3 color = albedo * (fragLight.rgb + sunColor * (fragLight.a * sunlit)) + glow * (1.0 - fog) + fogColor * fog;
        #endif
        #ifdef WET
            // Wet ground mirrors the sky the more it is seen at a glancing angle.
            float edge = 1.0 - max(normalize(viewPosition - fragWet.xyz).y, 0.0);
            float fresnel = edge * edge * edge;
            fresnel *= fresnel;
            color += wetSheen * (fragWet.w * (0.02 + 0.98 * fresnel * fresnel));
        #endif
            finalColor = vec4(sqrt(color), alpha);
        }
        """;
}
